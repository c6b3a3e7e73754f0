/*
 * Keeps one looping scale sequence on the text: BeforeFirstFrame records the text's own size, an
 * Init event or an OnInit call starts the loop afresh from it, and a Start event kills it.
 */
namespace Halvorn.Framework;

/// <summary>A layer over the start screen that starts the level when it is tapped. Its child "Text" breathes.</summary>
public sealed partial class StartOverlay : Component
{
    private const float TEXT_SETTLE_DURATION = 0.25f;

    private SceneObject text = null!;
    private Vector3 initialTextScale;
    private Sequence? textSequence;

    protected override void BeforeFirstFrame()
    {
        text = Object.Child("Text");
        initialTextScale = text.LocalScale;
        EventManager.AddListener<Events.Core.Init>(this, Breathe);
        EventManager.AddListener<Events.Progression.Start>(this, () => textSequence?.Kill());
        Breathe();
    }

    private void Breathe()
    {
        // Two live sequences would both scale the text, so the old one goes first.
        textSequence?.Kill();
        text.LocalScale = initialTextScale;

        // Width and height move against each other: the steps aim at (0.92, 1.064, 1) and then
        // (1.08, 0.936, 1).
        var stretch = new Vector3(-TEXT_SCALE_CHANGE_X, TEXT_SCALE_CHANGE_Y, 0);
        textSequence = new Sequence().For(text).InRealTime().Looped()
            .AppendInterval(TEXT_ANIMATION_INTERVAL)
            .Append(StepTo(Vector3.One + stretch))
            .Append(StepTo(Vector3.One - stretch).Looped(3, LoopMode.Yoyo))
            .Append(text.TweenScale(1, TEXT_SETTLE_DURATION));

        Tween StepTo(Vector3 scale) => text.TweenScale(scale, TEXT_ANIMATION_STEP).Eased(Ease.InOutSine);
    }
}
