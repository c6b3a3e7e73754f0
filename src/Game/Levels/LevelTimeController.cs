/*
 * Adds up game time while the game is being played, and in a bonus level turns it into a countdown
 * that ends with the player's win. Events reset the clock, show the countdown and show the time
 * taken. ResetClock clears the time together with the record of what the countdown has shown,
 * since CountDown compares the two.
 */
namespace Steplings;

/// <summary>Times the race, and counts a bonus level down to its end.</summary>
public sealed partial class LevelTimeController : Component
{
    /// <summary>The countdown's colours in its second and its last third.</summary>
    private static readonly Color[] warnings = [new(1, 0.5f, 0), new(1, 0, 0)];

    /// <summary>
    /// The number of warning colours already set, and so the index of the next.
    /// </summary>
    private int warningCount;
    /// <summary>
    /// The number last written, so that the text is set only when it changes.
    /// </summary>
    private int shownSeconds;

    private LevelTimer timer => field ??= UiManager.instance.Object.GetBelow<LevelTimer>(includeInactive: true);

    private TimeCount timeCount => field ??= UiManager.instance.Object.GetBelow<TimeCount>(includeInactive: true);

    private static bool IsBonusLevel => LevelManager.instance.bonusActivated;

    /// <summary>
    /// The cast comes before the division, so 65.9 becomes 65 and then "01:05".
    /// </summary>
    private static string MinutesAndSeconds(float time) =>
        FormattableString.Invariant($"{(int)time / 60:00}:{(int)time % 60:00}");

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, ResetClock);
        EventManager.AddListener<Events.Progression.Start>(this, ShowCountdown);
        EventManager.AddListener<Events.Progression.Win>(this, ShowTimeTaken);
    }

    protected override void Frame()
    {
        if (!GameManager.IsPlaying)
            return;

        // A frame counts for a fifteenth of a second at most, so that a stall never eats into a bonus level's time.
        timePassed += GameTime.DeltaTime;
        if (IsBonusLevel)
            CountDown();
    }

    private void CountDown()
    {
        // Adding 1 before cutting off the fraction keeps the last second at 1: the count starts at
        // 20, and after 19.5 seconds it still shows 1.
        int seconds = (int)(LEVEL_TIME - timePassed + 1);
        if (seconds != shownSeconds)
            timer.SetText(MinutesAndSeconds(shownSeconds = seconds));

        // The colours change after about 6.66 and 13.33 seconds, and the length check ends it
        // after the last.
        if (warningCount < warnings.Length && timePassed >= LEVEL_TIME * (warningCount + 1) / 3)
            timer.SetColor(warnings[warningCount++]);

        if (timePassed >= LEVEL_TIME)
            LevelGenerator.instance.Player.WinBonusLevel();
    }

    private void ResetClock()
    {
        Ui.MakeInvisible(timeCount.Object.Get<CanvasGroup>());
        (timePassed, warningCount, shownSeconds) = (0, 0, 0);
    }

    private void ShowCountdown()
    {
        if (IsBonusLevel)
            Ui.Show(timer.Object.Get<CanvasGroup>(), fade: true, animated: false);
    }

    private void ShowTimeTaken()
    {
        Ui.Hide(timer.Object.Get<CanvasGroup>(), fade: true, animated: false);
        if (!IsBonusLevel)
            timeCount.SetText(MinutesAndSeconds(timePassed));
    }
}
