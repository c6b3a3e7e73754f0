namespace Halvorn.Framework;

/// <summary>Calls into adapters and screens, whose faults must not stop a service.</summary>
internal static class ProviderCall
{
    /// <summary>Makes the call, and logs an exception from it after the given words.</summary>
    public static void Logged(string complaint, Action call)
    {
        if (Catch(call) is { } exception)
            Log.Error($"{complaint}: {exception}");
    }

    /// <returns>What the call threw, if anything.</returns>
    public static Exception? Catch(Action call)
    {
        try
        {
            call();
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }
}
