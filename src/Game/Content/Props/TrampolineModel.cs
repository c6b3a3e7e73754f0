/*
 * Builds a trampoline past the last step of a way, and a landing target on the stage that the way
 * leads to. The frame and the target stay still and join the painted fixtures, while the mat is a
 * model of its own that the animator can push down. The trigger, the animator and the Trampoline
 * component share one root.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A trampoline at the end of a short bridge, and the target on which its jump lands.</summary>
internal static class TrampolineModel
{
    /// <summary>From the last step to the trampoline's frame.</summary>
    public const float RUN_UP = 0.8f;

    /// <summary>How far inside the edge of its stage the jump lands.</summary>
    public const float LANDING_DEPTH = 2.6f;

    private const float RADIUS = 1.7f;
    private const uint BLUE = 0x2F9BFF;

    /// <summary>
    /// The sine changes sign every 30 degrees, which gives twelve stripes, six of each colour.
    /// </summary>
    private static readonly Solid Frame = Join(
        Torus(RADIUS, 0.3f, 24).Patterned(point =>
            Color.Hex(MathF.Sin(6 * MathF.Atan2(point.X, point.Z)) > 0 ? 0xFFC629u : 0xFF5A6Eu)),
        Rod(new(RADIUS, 0, 0), new(RADIUS * 0.8f, -1.5f, 0), 0.12f).Around(6),
        Torus(RADIUS * 0.8f, 0.12f, 18, 6).At(0, -1.5f, 0));

    private static readonly Mesh Mat = (Cylinder(RADIUS - 0.1f, 0.08f, bevel: 0, 20).Painted(0x39436F)
        + Star(0.8f, 0.1f).Turned(90, 0, 0).At(0, 0.03f, 0)).ToMesh("Mat");

    /// <summary>
    /// Each smaller disc is 0.02 taller, so that its top shows above the one round it.
    /// </summary>
    private static readonly Solid Target = Repeat(3, i =>
        Cylinder(1.2f - 0.4f * i, 0.04f + 0.02f * i, bevel: 0, 20).Painted(i == 1 ? 0xFFFFFF : BLUE));

    /// <summary>
    /// Must stay below Mat, whose name it reads, since static fields initialise in textual order.
    /// The dip is 0 at both ends of the clip; at phase 0.1 it is 0.8 * 0.81, about 0.65.
    /// </summary>
    private static readonly AnimatorController Bouncing = new(
        [Mat.Name],
        new AnimatorLayer(AnimationClip.Still("Rest")).FromAny(
            new AnimationClip("Bounce", 0.9f, (pose, phase) =>
                pose[0].Position.Y -= 0.8f * MathF.Sin(phase * 5 * MathF.PI) * (1 - phase) * (1 - phase)),
            When.Triggered(Trampoline.BOUNCE_TRIGGER),
            fade: 0.01f));

    public static void AddTo(SceneObject stage, Way way, Fixtures fixtures)
    {
        var root = stage.AddAt("Trampoline", way.PointAt(way.SteppedLength + RUN_UP + RADIUS), Layers.Props);
        var landing = root.AddAt("LandPoint", way.To.Inside(LANDING_DEPTH));
        root.AddModel(Mat, CourseMaterials.Toy);
        root.AddTrigger(Vector3.Zero, new(2 * RADIUS, 4, RADIUS));
        root.Add(new Animator { Controller = Bouncing });
        root.Add(new Trampoline { stageChangeCount = way.StageChange });

        var mat = new Vector3(2 * RADIUS, 0.4f, 2 * RADIUS);
        root.AddBox("Ground", root.Position - Vector3.Up * mat.Y, mat, Layers.Ground);
        fixtures.Painted.Add(Frame.At(root.Position) + Target.At(landing.Position));
    }
}
