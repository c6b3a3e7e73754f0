/*
 * Begin stores the starting rotation and the change in angles, and each write works out the
 * rotation from these and the progress alone, so no error builds up over frames. Progress 0
 * therefore gives the start again.
 */
namespace Halvorn.Engine;

/// <summary>
/// A tween of an object's rotation or local rotation by Euler angles, read from where it stands as the tween begins.
/// </summary>
internal sealed class TurnTween : Tween
{
    private readonly SceneObject target;
    private readonly bool local;
    private readonly Vector3 angles;
    private readonly Turn turn;
    private Quaternion start;
    private Vector3 from;
    private Vector3 change;

    public TurnTween(SceneObject target, Pose pose, Vector3 angles, float duration, Turn turn)
    {
        Duration = MathF.Max(0, duration);
        (this.target, local, this.angles, this.turn, change) = (target, pose == Pose.LocalRotation, angles, turn, angles);
    }

    private protected override void Begin()
    {
        start = local ? target.LocalRotation : target.Rotation;
        from = start.EulerAngles;
        // From 350 to 10 degrees this gives -340, while the short way below gives 20. The two
        // adding modes keep the angles from the constructor.
        if (turn == Turn.FullWay)
            change = angles - from;
        for (int axis = 0; axis < 3 && turn == Turn.ShortWay; axis++)
            change[axis] = Maths.DeltaAngle(from[axis], angles[axis]);
    }

    private protected override void Show(int round, float share) => Write(Progress(round, share));

    private protected override void ShowStart() => Write(0);

    private void Write(float progress)
    {
        // The order of the product decides the axes: a turn on the right is about the object's
        // own, one on the left about the outer ones.
        var value = turn switch
        {
            Turn.AddLocal => start * Quaternion.Euler(change * progress),
            Turn.AddWorld => Quaternion.Euler(change * progress) * start,
            _ => Quaternion.Euler(from + change * progress),
        };
        if (local)
            target.LocalRotation = value;
        else
            target.Rotation = value;
    }
}
