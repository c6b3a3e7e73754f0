/*
 * Keeps the score label in step with ScoreChanged. OnScoreChanged only stores the value and Frame
 * shows it with one Punch, so several changes in a frame make a single jump. OnInit resets the
 * display, and OnStart fades the high score out. The praise is driven from here too: Frame ends it
 * when due and OnInit clears it.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings;

/// <summary>The score, which jumps when it changes, and until the race starts the high score below it.</summary>
public sealed partial class ScoreGroup : UiElement
{
    public const float FADE_DURATION = 0.3f;
    private const float PUNCH_DURATION = 0.2f;

    public static readonly Vector3 ADD_SCORE_SCALE = new(1.3f, 1.3f, 1);

    private Vector3 initialScale;
    private Tween? scaleTweener;

    /// <summary>The last of the scores that arrived in this frame.</summary>
    private int? pendingScore;

    private Label scoreText => field ??= Object.Get<Label>("Text");

    private CanvasGroup highscoreGroup => Object.Get<CanvasGroup>("HighscoreGroup");

    protected override void BeforeFirstFrame()
    {
        // Read before any Punch has altered the scale, because each one returns to this value.
        initialScale = scoreText.Object.LocalScale;
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Start>(this, OnStart);
        EventManager.AddListener<ScoreChanged>(this, OnScoreChanged);
        RememberPraiseLook();
        // Fills the labels now instead of leaving them until the next Init event.
        OnInit();
    }

    protected override void Frame()
    {
        EndPraiseWhenDue();
        if (pendingScore is { } score)
            Punch(score);
        pendingScore = null;
    }

    private void OnInit()
    {
        int highscore = ScoreManager.instance.GetHighscore();
        scoreText.Text = $"{ScoreManager.instance.GetScore()}";
        highscoreGroup.Object.Get<Label>("Text").Text = $"{highscore}";
        highscoreGroup.Alpha = highscore > 0 ? 1 : 0;
        // A score still waiting would otherwise overwrite, in the next Frame, the one just read.
        pendingScore = null;
        ClearPraise();
    }

    private void OnStart()
    {
        highscoreGroup.TweenAlpha(0, FADE_DURATION).InRealTime();
        if (scoreText.Object.Find<CanvasGroup>() is { Alpha: 0 } group)
            group.TweenAlpha(1, FADE_DURATION).InRealTime();
    }

    private void OnScoreChanged(ScoreChanged change)
    {
        if (GameManager.instance.GetState() is GameManager.State.PLAYING or GameManager.State.READY_TO_PLAY)
            pendingScore = change.score;
    }

    private void Punch(int score)
    {
        scoreText.Text = $"{score}";
        // The running tween is ended first, or two of them would drive the scale at once.
        scaleTweener?.Kill(complete: true);
        scoreText.Object.LocalScale = ADD_SCORE_SCALE;
        scaleTweener = scoreText.Object.TweenScale(initialScale, PUNCH_DURATION).Eased(Ease.Linear).InRealTime();
    }
}
