/*
 * Holds the state of the level and changes it in answer to events, which BeforeFirstFrame ties to
 * the private methods below. A usual run goes from LOADING to READY_TO_PLAY, PLAYING and then WON
 * or FAILED, and Revive leads back to PLAYING. These methods do not check the state they come
 * from, so the order of the events matters. Each frame looks first for the tap that starts the
 * race, then for the back button, then for an advert that is due.
 */
namespace Steplings;

/// <summary>The state of the level that is being played. The race runs exactly while it is PLAYING.</summary>
public sealed partial class GameManager : Component
{
    private State state;
    /// <summary>
    /// Infinite for the half second after an advert: the time elapsed then comes out as minus
    /// infinity, which cannot reach the interval, so no second advert starts.
    /// </summary>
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

    internal static bool IsPlaying => instance.state == State.PLAYING;

    /// <summary>The level has been won or failed.</summary>
    internal static bool IsOver => instance.state is State.WON or State.FAILED;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        MessageManager.Listen(Queries.IS_PLAYING, () => IsPlaying);
        EventManager.AddListener<Events.Core.PreInit>(this, BeginLoading);
        EventManager.AddListener<Events.Core.Init>(this, GetReady);
        EventManager.AddListener<Events.Progression.Start>(this, StartRace);
        EventManager.AddListener<Events.Progression.Win>(this, CelebrateWin);
        EventManager.AddListener<Events.Progression.Fail>(this, MournFail);
        EventManager.AddListener<Events.Progression.Revive>(this, Resume);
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
        // Raises the event instead of setting the state, so that StartRace and the other listeners
        // all start from the same signal.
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

    private void BeginLoading() => state = State.LOADING;

    private void GetReady()
    {
        state = State.READY_TO_PLAY;
        StopRoutines();
        Time.Scale = 1;
        AudioManager.Sfx.AddConfig(sfxConfig);

        var (hue, saturation, _) = groundMaterial.Color.ToHsv();
        // A grey has no hue, so it stays grey; giving it a saturation of 0.22 would tint it.
        groundMaterial.Color = saturation == 0 ? Color.FromHsv(0, 0, 0.8f) : Color.FromHsv(hue, 0.22f, 0.9f);
    }

    /// <summary>
    /// Setting the timer here also clears an infinity left behind when GetReady stops the advert's
    /// routine during its wait.
    /// </summary>
    private void StartRace() => (state, adTimerStart) = (State.PLAYING, Time.RealSinceStartup);

    private void CelebrateWin()
    {
        state = State.WON;
        AudioManager.Sfx.Play("win");
        AudioManager.Sfx.Play("confetti-burst");
        VibrationManager.Win();
    }

    private void MournFail()
    {
        state = State.FAILED;
        VibrationManager.Fail();
    }

    private void Resume() => state = State.PLAYING;
}
