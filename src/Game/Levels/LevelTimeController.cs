namespace Steplings;

/// <summary>Times the race, and counts a bonus level down to its end.</summary>
public sealed class LevelTimeController : Component
{
    /// <summary>The length of a bonus level, in seconds of game time.</summary>
    public const float LEVEL_TIME = 19.99f;

    /// <summary>The countdown's colours in its second and its last third.</summary>
    private static readonly Color[] warnings = [new(1, 0.5f, 0), new(1, 0, 0)];

    public float timePassed { get; private set; }
    private int warningCount;
    private int shownSeconds;

    public static LevelTimeController instance => Singleton.Get<LevelTimeController>();

    private LevelTimer timer => field ??= UiManager.instance.Object.GetBelow<LevelTimer>(includeInactive: true);

    private TimeCount timeCount => field ??= UiManager.instance.Object.GetBelow<TimeCount>(includeInactive: true);

    private static bool IsBonusLevel => LevelManager.instance.bonusActivated;

    /// <summary>Whole minutes and seconds: "01:05".</summary>
    public static string GetTimeString(float time) =>
        FormattableString.Invariant($"{(int)time / 60:00}:{(int)time % 60:00}");

    /// <summary>The seconds of game time for which this level's race has run.</summary>
    public float GetTime() => timePassed;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, OnPlay);
        EventManager.AddListener<Events.Progression.Win>(this, OnWin);
    }

    protected override void Frame()
    {
        if (!GameManager.IsPlaying)
            return;

        // As far as the race has moved on in the frame. The framework's clock counts no frame as longer than a
        // fifteenth of a second, so below fifteen frames a second it would run slow while the figures do not, and a
        // bonus level would last longer the lower the frame rate. A frame longer than the engine's own cap still
        // counts only as long as that, as it does for the figures.
        timePassed += Time.Delta;
        if (IsBonusLevel)
            CountDown();
    }

    private void CountDown()
    {
        int seconds = (int)(LEVEL_TIME - timePassed + 1);
        if (seconds != shownSeconds)
            timer.SetText(GetTimeString(shownSeconds = seconds));

        if (warningCount < warnings.Length && timePassed >= LEVEL_TIME * (warningCount + 1) / 3)
            timer.SetColor(warnings[warningCount++]);

        if (timePassed >= LEVEL_TIME)
            LevelGenerator.instance.Player.WinBonusLevel();
    }

    public void OnInit() => (timePassed, warningCount, shownSeconds) = (0, 0, 0);

    public void OnPlay()
    {
        if (IsBonusLevel)
            Ui.Show(timer.Object.Get<CanvasGroup>(), fade: true, animated: false);
    }

    public void OnWin()
    {
        Ui.Hide(timer.Object.Get<CanvasGroup>(), fade: true, animated: false);
        if (!IsBonusLevel)
            timeCount.SetText(GetTimeString(timePassed));
    }
}
