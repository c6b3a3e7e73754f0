namespace Halvorn.Engine;

/// <summary>
/// Smooths an object that moves in physics steps. During late hooks and drawing the object stands between its last
/// two steps, so a camera that follows it in <see cref="Component.LateFrame"/> follows what is drawn. At all other
/// times it has its true pose. Movement made outside the steps is shown as it is.
/// </summary>
[RunningState]
public sealed class StepInterpolation : Component
{
    private static readonly RuntimeLocal<List<StepInterpolation>> all = new(() => []);

    private Pose beforeStep;
    private Vector3 stepMove;
    private Quaternion stepTurn = Quaternion.Identity;
    private Pose trueLocal;
    private Pose? drawnLocal;

    private Pose LocalPose => new(Object.LocalPosition, Object.LocalRotation);

    /// <summary>Forgets the last step, so that a jump to another place is not drawn as a glide.</summary>
    public void Snap()
    {
        beforeStep = new Pose(Object.Position, Object.Rotation);
        (stepMove, stepTurn) = (Vector3.Zero, Quaternion.Identity);
    }

    internal static void BeginStep()
    {
        foreach (var item in all.Value)
            item.Snap();
    }

    internal static void EndStep()
    {
        foreach (var item in all.Value)
        {
            item.stepMove = item.Object.Position - item.beforeStep.Position;
            if (item.Object.Rotation != item.beforeStep.Rotation)
                item.stepTurn = item.Object.Rotation * Quaternion.Conjugate(item.beforeStep.Rotation);
        }
    }

    internal static void ShowDrawnPoses(float stepFraction)
    {
        // All true poses are read before any object moves, since a moved parent carries its children along.
        foreach (var item in all.Value)
        {
            item.trueLocal = item.LocalPose;
            item.beforeStep = new Pose(item.Object.Position, item.Object.Rotation);
        }

        foreach (var item in all.Value)
        {
            if (item.stepMove == Vector3.Zero && item.stepTurn.IsIdentity)
                continue;

            var turnBack = Quaternion.Slerp(Quaternion.Conjugate(item.stepTurn), Quaternion.Identity, stepFraction);
            item.Object.Position = item.beforeStep.Position - item.stepMove * (1 - stepFraction);
            item.Object.Rotation = turnBack * item.beforeStep.Rotation;
            item.drawnLocal = item.LocalPose;
        }
    }

    internal static void RestoreTruePoses()
    {
        foreach (var item in all.Value)
            item.RestoreTruePose();
    }

    protected override void Enabled()
    {
        Snap();

        // Parents come before their children, so that placing a child is not undone by placing its parent.
        var items = all.Value;
        int firstChild = Object.Children.Count == 0 ? -1 : items.FindIndex(item => item.Object.IsBelow(Object));
        items.Insert(firstChild < 0 ? items.Count : firstChild, this);
    }

    protected override void Disabled()
    {
        RestoreTruePose();
        all.Value.Remove(this);
    }

    private void RestoreTruePose()
    {
        // A late hook that placed the object itself has the last word.
        if (drawnLocal == LocalPose)
            (Object.LocalPosition, Object.LocalRotation) = trueLocal;
        drawnLocal = null;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);
}
