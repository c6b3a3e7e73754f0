namespace Halvorn.Framework;

/// <summary>Error logging with several values, and an assertion that logs instead of stopping the game.</summary>
public static class HDebug
{
    /// <summary>Logs the values joined by commas; a missing one leaves a gap.</summary>
    public static void LogError(params ReadOnlySpan<object?> values) => Log.Error(string.Join(", ", values));

    /// <summary>Like <see cref="LogError"/>, but silent in the game that players run.</summary>
    public static void EditorLogError(params ReadOnlySpan<object?> values)
    {
        if (Host.Current.AppInfo.IsInsideEditor)
            LogError(values);
    }

    public static void Assert(bool condition, params ReadOnlySpan<object?> values)
    {
        if (!condition)
            LogError(values.IsEmpty ? ["Assert failed."] : values);
    }
}
