namespace Steplings;

/// <summary>A chest-room key that bobs and sways on a stage until the player takes it.</summary>
public sealed class KeyController : ReusableObject
{
    public const float Y_MOVEMENT = 0.5f;
    public const float MOVE_DURATION = 2;
    public const float ANGLE_CHANGE = 30;

    /// <summary>Out of step with the bobbing, so that the motion never quite repeats.</summary>
    public const float ROTATE_DURATION = 1.1560694f;

    private bool initialized;
    private SceneObject model = null!;
    private Vector3 initialModelPosition;

    public bool collected { get; set; }

    public override void OnStart()
    {
        if (!initialized)
            Init();

        Swing(model.TweenLocalPosition(Axis.Y, initialModelPosition.Y + Y_MOVEMENT / 2, MOVE_DURATION));

        var leftmost = model.LocalEulerAngles - Vector3.UnitZ * (ANGLE_CHANGE / 2);
        model.LocalEulerAngles = leftmost;
        Swing(model.TweenLocalRotation(leftmost + Vector3.UnitZ * ANGLE_CHANGE, ROTATE_DURATION));
    }

    private static void Swing(Tween tween) => tween.Eased(Ease.InOutSine).Looped(mode: LoopMode.Yoyo);

    private void Init()
    {
        model = Object.Child("Model");
        initialModelPosition = model.LocalPosition;
        initialized = true;
    }
}
