namespace Halvorn.Framework;

/// <summary>A slot at the advert network, kept loaded in the background.</summary>
/// <param name="kind">"rewarded" or "interstitial", for the log.</param>
internal sealed class AdZone(string name, string kind, AdZone.Loader load)
{
    private const float LOAD_TRY_INTERVAL = 5.5f;
    private const float LOAD_REQUEST_TIMEOUT = 20;

    private State state;
    private float loadStartTime;

    public delegate void Loader(
        string zone, Action<string, object?> successCallback, Action<string, AdManager.AdError> failureCallback);

    private enum State
    {
        IDLE,
        LOADING,
        READY,
    }

    public string Name => name;

    public bool IsReady => state == State.READY;

    /// <summary>What the adapter gave with the loaded advert, and wants back to show it.</summary>
    public object? LoadedAdHandle { get; private set; }

    /// <summary>The advert has been used, so that the keeper loads another.</summary>
    public void Spend() => state = State.IDLE;

    /// <summary>The steps of the keeper, a routine without end.</summary>
    public IEnumerator<Wait> KeepLoaded()
    {
        while (true)
        {
            bool isOverdue = GameTime.RealTimeSinceStart - loadStartTime > LOAD_REQUEST_TIMEOUT;
            if (state == State.IDLE || state == State.LOADING && isOverdue)
                Load();
            yield return Wait.RealSeconds(LOAD_TRY_INTERVAL);
        }
    }

    private void Load()
    {
        (state, loadStartTime) = (State.LOADING, GameTime.RealTimeSinceStart);
        ProviderCall.Logged($"Exception while loading {kind} ad", () => load(
            name,
            (_, handle) => (state, LoadedAdHandle) = (State.READY, handle),
            (_, _) => state = State.IDLE));
    }
}
