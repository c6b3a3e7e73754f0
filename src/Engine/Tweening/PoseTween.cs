namespace Halvorn.Engine;

/// <summary>
/// A tween of an object's position or scale to an end, from where it stands as the tween begins. It reaches the object
/// itself, so that making one allocates the tween alone.
/// </summary>
internal sealed class PoseTween : Tween
{
    private readonly SceneObject target;
    private readonly Pose pose;
    private readonly Vector3 end;
    private Vector3 start;

    public PoseTween(SceneObject target, Pose pose, Vector3 end, float duration)
    {
        Duration = MathF.Max(0, duration);
        (this.target, this.pose, this.end, start) = (target, pose, end, end);
    }

    private protected override void Begin() => start = pose switch
    {
        Pose.Position => target.Position,
        Pose.LocalPosition => target.LocalPosition,
        _ => target.LocalScale,
    };

    private protected override void Show(int round, float share) =>
        Write(Vector3.Lerp(start, end, Progress(round, share)));

    private protected override void ShowStart() => Write(Vector3.Lerp(start, end, 0));

    private void Write(Vector3 value)
    {
        switch (pose)
        {
            case Pose.Position:
                target.Position = value;
                break;
            case Pose.LocalPosition:
                target.LocalPosition = value;
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }
}
