namespace Halvorn.Framework;

/// <summary>A layer over the start screen that starts the level when it is tapped. Its child "Text" breathes.</summary>
public sealed class StartOverlay : Component
{
    public const float TEXT_SCALE_CHANGE_X = 0.08f;
    public const float TEXT_SCALE_CHANGE_Y = 0.064f;
    public const float TEXT_ANIMATION_STEP = 0.2f;
    public const float TEXT_ANIMATION_INTERVAL = 0.75f;
    private const float TEXT_SETTLE_DURATION = 0.25f;

    private SceneObject text = null!;
    private Vector3 initialTextScale;
    private Sequence? textSequence;

    public void OnClick() => EventManager.Call<Events.Progression.Start>();

    protected override void BeforeFirstFrame()
    {
        text = Object.Child("Text");
        initialTextScale = text.LocalScale;
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, () => textSequence?.Kill());
        OnInit();
    }

    private void OnInit()
    {
        textSequence?.Kill();
        text.LocalScale = initialTextScale;

        var stretch = new Vector3(-TEXT_SCALE_CHANGE_X, TEXT_SCALE_CHANGE_Y, 0);
        textSequence = new Sequence().For(text).InRealTime().Looped()
            .AppendInterval(TEXT_ANIMATION_INTERVAL)
            .Append(StepTo(Vector3.One + stretch))
            .Append(StepTo(Vector3.One - stretch).Looped(3, LoopMode.Yoyo))
            .Append(text.TweenScale(1, TEXT_SETTLE_DURATION));

        Tween StepTo(Vector3 scale) => text.TweenScale(scale, TEXT_ANIMATION_STEP).Eased(Ease.InOutSine);
    }
}
