/*
 * Moves one chest of the room through its life on screen. Init puts the parts back into their
 * layout poses and starts a routine that waits for the chest's turn, then spins it in; when that
 * ends, a turning loop and a breathing loop begin. A click on another chest halts only the
 * turning, and OnOtherClickOver starts whichever loop is not playing. The loops share the chest's
 * transform with two short return tweens, so each kind of movement keeps its own handle and is
 * killed before it is replaced.
 */
namespace Halvorn.Framework;

/// <summary>One of the chests. It spins in, then turns and breathes until it is opened; all on real time.</summary>
public sealed partial class ChestRoomChestController : Component
{
    public const float ANIMATION_RETURN_DURATION = 0.2f;

    /// <summary>The seconds by which each chest follows its neighbour.</summary>
    public const float ELEMENT_DELAY = 0.03f;

    public const float BREATHE_SCALE_CHANGE = 0.1f;
    public const float APPEAR_DURATION = 0.7f;
    /// <summary>
    /// The nine chests are numbered 0 to 8.
    /// </summary>
    private const int LAST_INDEX = 8;

    /// <summary>
    /// Comes to (0.05, -0.05, 0): added to one it widens and flattens the chest, subtracted it
    /// narrows and heightens it, and depth stays as it is.
    /// </summary>
    private static readonly Vector3 BREATH = new Vector3(1, -1, 0) * BREATHE_SCALE_CHANGE / 2;

    private Sequence? appearSequence;
    private Sequence? chestRotateSequence;
    private Sequence? chestBreatheSequence;
    private Sequence? openSequence;
    private Tween? returnRotationTween;
    private Tween? returnScaleTween;

    /// <summary>How the layout had placed the parts that move.</summary>
    private Dictionary<SceneObject, Pose>? initial;

    private bool clicked;
    private int indexInMenu;

    private SceneObject model => Object.Child("Button/Model");

    private SceneObject chest => model.Child("Chest");

    private SceneObject chestTop => chest.Child("Top");

    private SceneObject chestBottom => chest.Child("Bottom");

    /// <summary>Lid and bottom as one model, which is cheaper to draw.</summary>
    private SceneObject closedChest => chest.Child("Closed");

    private SceneObject key => model.Child("Key");

    private SceneObject shadow => Object.Child("Button/Shadow");

    private SceneObject effects => Object.Child("Effects");

    /// <summary>Where each breath begins: tall and narrow.</summary>
    private Vector3 stretchedScale => initial![chest].Scale * (Vector3.One - BREATH);

    /// <summary>Closes the chest for a new visit, and lets it appear in its turn.</summary>
    public void Init(int index)
    {
        (indexInMenu, clicked) = (index, false);
        // Comes before the poses are restored, since a running tween would go on moving the parts
        // away from them.
        KillAnimations();

        // Read only on the first call, while the parts still stand as laid out; a later reading
        // would catch them in mid-animation. Until then the field is null, and the methods that
        // use it fail.
        initial ??= new[] { key, chest, chestTop, model, shadow }.ToDictionary(part => part, Pose.Of);
        foreach (var (part, pose) in initial)
            (part.LocalPosition, part.LocalRotation, part.LocalScale) = pose;

        (key.LocalScale, key.LocalPosition) = (Vector3.Zero, key.LocalPosition with { Y = KEY_START_HEIGHT });
        SetOpenable(false);
        effects.SetActive(false);
        StartRoutine(PlayAppearAnimation());
    }

    /// <summary>Holds still while another chest opens.</summary>
    public void OnOtherClick()
    {
        // A chest that is still spinning in is left alone, because its end starts the loops. The
        // menu calls this on the opened chest too, which the clicked flag keeps out.
        if (!clicked && appearSequence is not { IsPlaying: true })
            StopRotating();
    }

    public void OnOtherClickOver()
    {
        if (clicked)
            return;

        // Several chests may be opening at once, so this can be called while a loop already runs;
        // restarting it would make the chest jump.
        if (chestRotateSequence is not { IsPlaying: true })
            PlayRotateAnimation(delayed: true);
        if (chestBreatheSequence is not { IsPlaying: true })
            PlayBreatheAnimation();
    }

    protected override void Disabled() => KillAnimations();

    private static Tween Spin(SceneObject part, float degrees, float duration) =>
        part.TweenLocalRotation(Vector3.Up * degrees, duration, Turn.AddLocal);

    private Sequence NewSequence() => new Sequence().For(this).InRealTime();

    private void KillAnimations()
    {
        StopAppearAnimation();
        chestRotateSequence?.Kill();
        chestBreatheSequence?.Kill();
        openSequence?.Kill();
        returnRotationTween?.Kill();
        returnScaleTween?.Kill();
    }

    /// <summary>
    /// Shows either the separate lid and bottom or the single closed model, never both.
    /// </summary>
    private void SetOpenable(bool isOpenable)
    {
        chestTop.SetActive(isOpenable);
        chestBottom.SetActive(isOpenable);
        closedChest.SetActive(!isOpenable);
    }

    public IEnumerator<Wait> PlayAppearAnimation()
    {
        // Keeps the chest out of sight while it waits, which for index 8 is 0.24 seconds.
        chest.LocalScale = Vector3.Zero;
        yield return Wait.RealSeconds(indexInMenu * ELEMENT_DELAY);
        // Grows to the stretched scale, where breathing begins, so the change to the loop does not
        // show.
        appearSequence = NewSequence()
            .Append(chest.TweenScale(stretchedScale, APPEAR_DURATION))
            .Join(Spin(chest, -360, APPEAR_DURATION))
            .OnComplete(OnAppearAnimationComplete);
    }

    /// <summary>Also when the chest is still waiting for its turn.</summary>
    public void StopAppearAnimation()
    {
        // The routine goes first: one still waiting would otherwise create a new sequence after
        // the kill.
        StopRoutines();
        appearSequence?.Kill();
    }

    public void OnAppearAnimationComplete()
    {
        PlayRotateAnimation(delayed: false);
        PlayBreatheAnimation();
    }

    /// <param name="delayed">Whether the chest finds its place in the wave that runs through the room.</param>
    public void PlayRotateAnimation(bool delayed)
    {
        // Killed before the check, so a call on a clicked chest still ends its turning.
        chestRotateSequence?.Kill();
        if (clicked)
            return;

        // Swings back 30 degrees and forward 390, a net full turn, so each round of 3.2 seconds
        // ends facing as it began.
        chestRotateSequence = NewSequence().Looped()
            .AppendInterval(1)
            .Append(Spin(chest, -30, 0.2f))
            .Append(Spin(chest, 390, 1).Eased(Ease.OutQuart))
            .AppendInterval(1);
        // Chest 0 skips 0.24 seconds and chest 8 none, so lower indexes turn first. The skip stays
        // within the opening pause of one second, which also leaves a return tween of 0.2 seconds
        // time to finish.
        if (delayed)
            chestRotateSequence.Seek((LAST_INDEX - indexInMenu) * ELEMENT_DELAY);
    }

    public void PlayBreatheAnimation()
    {
        chestBreatheSequence?.Kill();
        chest.LocalScale = stretchedScale;
        var squashed = initial![chest].Scale * (Vector3.One + BREATH);
        // The inner yoyo goes to the squashed scale and back in two seconds, so the outer loop
        // repeats without a jump.
        chestBreatheSequence = NewSequence().Looped()
            .Append(chest.TweenScale(squashed, 1).Eased(Ease.InOutSine).Looped(2, LoopMode.Yoyo));
    }

    public void StopRotating()
    {
        chestRotateSequence?.Kill();
        returnRotationTween?.Kill();
        returnRotationTween =
            chest.TweenLocalRotation(initial![chest].Rotation.EulerAngles, ANIMATION_RETURN_DURATION).InRealTime();
    }

    public void StopBreathing()
    {
        chestBreatheSequence?.Kill();
        returnScaleTween?.Kill();
        returnScaleTween = chest.TweenScale(initial![chest].Scale, ANIMATION_RETURN_DURATION).InRealTime();
    }

    private sealed record Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(SceneObject part) => new(part.LocalPosition, part.LocalRotation, part.LocalScale);
    }
}
