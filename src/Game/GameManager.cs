namespace Steplings;

/// <summary>The state of the level that is being played. The race runs exactly while it is PLAYING.</summary>
public sealed class GameManager : Component
{
    /// <summary>Real seconds between two interstitial adverts in one level.</summary>
    public const float MID_LEVEL_AD_INTERVAL = 30;

    private State state;
    private double adTimerStart;

    public enum State
    {
        NONE,
        LOADING,
        PLAYING,
        PAUSED,
        WON,
        FAILED,
        READY_TO_PLAY,
    }

    public static GameManager instance => Singleton.Get<GameManager>();

    public static bool IsPlaying => instance.state == State.PLAYING;

    /// <summary>The level has been won or failed.</summary>
    public static bool IsOver => instance.state is State.WON or State.FAILED;

    public required SfxConfig sfxConfig { get; init; }

    /// <summary>Made pale at every level start, so that any racer's colour reads on it.</summary>
    public required Material groundMaterial { get; init; }

    public State GetState() => state;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        MessageManager.Listen(Queries.IS_PLAYING, () => IsPlaying);
        EventManager.AddListener<Events.Core.PreInit>(this, OnPreInit);
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, OnPlay);
        EventManager.AddListener<Events.Progression.Win>(this, OnWin);
        EventManager.AddListener<Events.Progression.Fail>(this, OnFailed);
        EventManager.AddListener<Events.Progression.Revive>(this, OnRevive);
        AudioManager.Music.Play("main");
    }

    protected override void Frame()
    {
        UpdateStatus();
        UpdateBackButton();
        CheckShowMidLevelAd();
    }

    private static void UpdateBackButton()
    {
        if (Input.GetKeyDown("escape") && !UiManager.instance.HandleBackButtonPress())
            Host.Current.DisplaySettings.WantsBackground = true;
    }

    private void UpdateStatus()
    {
        bool isTapped = state == State.READY_TO_PLAY && Input.GetMouseButtonDown(0);
        if (isTapped && UiManager.CanStartGame() && !RoadMap.IsVisible())
            EventManager.Call<Events.Progression.Start>();
    }

    private void CheckShowMidLevelAd()
    {
        bool isDue = state == State.PLAYING && Time.RealSinceStartup - adTimerStart >= MID_LEVEL_AD_INTERVAL;
        if (isDue && AdManager.instance.IsInterstitialAdReady())
            StartRoutine(ShowMidLevelAd());
    }

    private IEnumerator<Wait> ShowMidLevelAd()
    {
        try
        {
            AdManager.instance.ShowInterstitialAd();
        }
        catch (Exception exception)
        {
            // The race goes on without the advert.
            Log.Warning($"The advert in the middle of the level failed: {exception.Message}");
        }

        adTimerStart = double.PositiveInfinity;
        yield return Wait.RealSeconds(0.5f);
        adTimerStart = Time.RealSinceStartup;
    }

    public void OnPreInit() => state = State.LOADING;

    public void OnInit()
    {
        state = State.READY_TO_PLAY;
        StopRoutines();
        Time.Scale = 1;
        AudioManager.Sfx.AddConfig(sfxConfig);

        var (hue, saturation, _) = groundMaterial.Color.ToHsv();
        groundMaterial.Color = saturation == 0 ? Color.FromHsv(0, 0, 0.8f) : Color.FromHsv(hue, 0.22f, 0.9f);
    }

    public void OnPlay() => (state, adTimerStart) = (State.PLAYING, Time.RealSinceStartup);

    public void OnWin()
    {
        state = State.WON;
        AudioManager.Sfx.Play("win");
        AudioManager.Sfx.Play("confetti-burst");
        VibrationManager.Win();
    }

    public void OnFailed()
    {
        state = State.FAILED;
        VibrationManager.Fail();
    }

    public void OnRevive() => state = State.PLAYING;
}
