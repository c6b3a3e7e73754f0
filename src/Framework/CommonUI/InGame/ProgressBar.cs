/*
 * Resets the bar before the first frame and at each Init event, then moves the fill with each
 * LevelProgressChanged event. The marker is placed only at a reset, so it stays put while the
 * level runs.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>A bar from this level's number to the next, with a marker at the player's best try.</summary>
public sealed partial class ProgressBar : UiElement
{
    private const int LEAST_MARKED_PERCENT = 10;
    private const float MARKER_MOVE_DURATION = 0.01f;
    private const float FILL_DURATION = 0.3f;

    private Tween? fillTweener;

    /// <summary>The best progress that the marker shows, in percent; 0 when it is hidden.</summary>
    private int highscore;

    private Image fill => field ??= Object.Get<Image>("Fill");

    private SceneObject highscoreMarker => Object.Child("HighscoreMarker");

    private Label highscorePercentage => highscoreMarker.Get<Label>("Rectangle/Text");

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, StartLevel);
        EventManager.AddListener<LevelProgressChanged>(this, Fill);
        StartLevel();
    }

    private void StartLevel()
    {
        // A fill still moving would overwrite the zero set next.
        fillTweener?.Kill();
        fill.FillAmount = 0;

        var (challenges, levels) = (ChallengesManager.instance, LevelManager.instance);
        bool isChallenge = challenges.IsAnyChallengeActive();
        int number = isChallenge ? challenges.GetActiveChallengeNumber() : levels.commonLevelNumber;
        Object.Get<Label>("CurrentLevel").Text = $"{number}";
        Object.Get<Label>("NextLevel").Text = $"{number + 1}";
        // A challenge passes 0, which hides the marker.
        MarkBest(isChallenge ? 0 : levels.currentLevelMaxProgressPercent);
    }

    private void MarkBest(int percent)
    {
        // A best of 9 percent counts as none, and 10 is the first to be shown.
        highscore = percent >= LEAST_MARKED_PERCENT ? percent : 0;
        highscoreMarker.Get<CanvasGroup>().Alpha = highscore > 0 ? 1 : 0;
        WriteBest();
        // Measured from the middle of the bar: 75 percent of a width of 200 gives 50. A hidden
        // marker is moved as well.
        highscoreMarker.Rect
            .TweenAnchoredPosition(Axis.X, (percent / 100f - 0.5f) * fill.Rect.Size.X, MARKER_MOVE_DURATION)
            .InRealTime();
    }

    private void WriteBest() => highscorePercentage.Text = $"{highscore}%";

    private void Fill(LevelProgressChanged change)
    {
        // Two tweens would otherwise pull the fill towards different values.
        fillTweener?.Kill();
        fillTweener = fill.TweenFill(change.progress, FILL_DURATION).InRealTime();
    }
}
