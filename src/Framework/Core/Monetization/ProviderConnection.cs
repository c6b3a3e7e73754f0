namespace Halvorn.Framework;

/// <summary>Initialises an advert or store adapter, trying again with growing pauses until it succeeds.</summary>
/// <param name="provider">The adapter's name in the log.</param>
/// <param name="service">The service's name in the log.</param>
/// <param name="logException">Writes the line about an adapter that threw.</param>
internal sealed class ProviderConnection(string provider, string service, Action<string> logException)
{
    public const float INIT_TIMEOUT = 30;
    public const float INIT_RETRY_INTERVAL_BASE = 2.8125f;
    public const int INIT_MAX_RETRY_INTERVAL_FACTOR = 32;

    private bool loading;

    /// <summary>Set by the first success, however late it comes, for the rest of the run.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The steps of a routine that ends when the adapter is ready.</summary>
    /// <param name="init">Makes one attempt, given the callbacks for success and for failure.</param>
    public IEnumerator<Wait> Establish(Action<Action, Action<string>> init)
    {
        for (int factor = 1; !IsReady; factor = Math.Min(2 * factor, INIT_MAX_RETRY_INTERVAL_FACTOR))
        {
            Attempt(init);
            yield return Wait.Until(() => !loading, INIT_TIMEOUT);
            if (loading)
                Log.Error($"{service} init timed out");
            if (!IsReady)
                yield return Wait.RealSeconds(factor * INIT_RETRY_INTERVAL_BASE);
        }

        Log.Info($"{service} initialized.");
    }

    private void Attempt(Action<Action, Action<string>> init)
    {
        loading = true;
        try
        {
            init(() => (IsReady, loading) = (true, false), OnFailure);
        }
        catch (Exception exception)
        {
            logException($"Exception while initializing {provider}: {exception}");
        }
    }

    private void OnFailure(string error)
    {
        loading = false;
        Log.Error($"Error initializing {provider}: {error}");
    }
}
