namespace Halvorn.Framework;

/// <summary>
/// The facade through which every analytics event passes. It knows no service: each event goes at once to every
/// registered provider, and one that fails troubles neither the others nor the caller. The component itself reports
/// the start and the end of every level.
/// </summary>
public sealed partial class Analytics : Component
{
    private static readonly RuntimeLocal<List<IAnalyticsProviderInterface>> providers = new(() => []);

    private string currentLevelId = "";

    public enum ProgressionStatus
    {
        START,
        WIN,
        FAIL,
    }

    public enum ResourceFlowType
    {
        SOURCE,
        SINK,
    }

    public enum AdZoneType
    {
        BANNER,
        REWARDED,
        INTERSTITIAL,
    }

    public enum GemSource
    {
        IAP,
        LEVEL_REWARD,
        CHALLENGE_REWARD,
        BONUS,
        BONUS_AD,
        AD,
        CHEST,
        SOCIAL,
        ROULETTE,
    }

    public enum GemSink
    {
        SKIN,
    }

    public static void AddProvider(IAnalyticsProviderInterface provider) => providers.Value.Add(provider);

    public static void Init()
    {
        HDebug.Assert(providers.Value.Count > 0, "No analytics providers present");
        ToEveryProvider(provider => provider.Init());
    }

    protected override void BeforeFirstFrame()
    {
        if (Host.Current.AppInfo is { IsDevelopmentBuild: true, IsInsideEditor: false })
            return;

        ResourceManager.AddToLoadingQueue(Init, typeof(Analytics), ResourceManager.FIRST);
        EventManager.AddListener<Events.Progression.Start>(this, () => OnProgression(ProgressionStatus.START));
        EventManager.AddListener<Events.Progression.Fail>(this, () => OnProgression(ProgressionStatus.FAIL));
        EventManager.AddListener<Events.Progression.Win>(this, () => OnProgression(ProgressionStatus.WIN));
    }

    private static void ToEveryProvider(Action<IAnalyticsProviderInterface> send)
    {
        var all = providers.Value;
        if (all.Count == 0 || !AnalyticsExtensionsBase.instance.IsAnalyticsActive())
            return;

        for (int i = 0; i < all.Count; i++)
        {
            try
            {
                send(all[i]);
            }
            catch (Exception exception)
            {
                string name = all[i].IsDestroyed ? "null" : all[i].GetType().Name;
                Log.Error($"Error sending event for provider \"{name}\": {exception.Message}");
            }
        }
    }

    private void OnProgression(ProgressionStatus status)
    {
        // By the end of a level the progress may have moved on, so the id is the one of its start.
        if (status == ProgressionStatus.START || currentLevelId.Length == 0)
            currentLevelId = AnalyticsExtensionsBase.instance.GetCurrentLevelId();
        SendProgressionEvent(status, currentLevelId, 1);
    }
}
