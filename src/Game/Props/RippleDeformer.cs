namespace Steplings;

/// <summary>
/// Sends circular waves through a copy of its object's mesh. Unless it is static it rewrites every vertex and normal in
/// every physics step, so give it a coarse mesh.
/// </summary>
public sealed class RippleDeformer : Component
{
    private Mesh mesh = null!;
    private Vector3[] restingVertices = [];

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>The axis along which vertices move.</summary>
    public Axis DeformAxis { get; set; } = Axis.Y;

    /// <summary>Radians of the wave for each unit of distance from its centre.</summary>
    public float Frequency { get; set; } = 2;

    public float Phaze { get; set; } = 1;

    /// <summary>The height of a wave.</summary>
    public float PeakMultiplier { get; set; } = 1;

    public bool AnimatePhaze { get; set; }

    /// <summary>Radians a second.</summary>
    public float AnimationSpeed { get; set; } = 10;

    /// <summary>Added to the first of the two coordinates across the axis, which shifts the centre.</summary>
    public float OffsetA { get; set; }

    /// <summary>Added to the second of the two coordinates across the axis.</summary>
    public float OffsetB { get; set; }

    /// <summary>Whether it deforms only once, before the first frame.</summary>
    public bool isStatic { get; set; }

    /// <summary>Whether the waves depend on the distance from <see cref="Effector"/>.</summary>
    public bool UseEffector { get; set; }

    public SceneObject? Effector { get; set; }

    /// <summary>The radius round the effector, in world units.</summary>
    public float EffectorDistance { get; set; } = 3;

    /// <summary>Whether the waves lie outside the radius instead of inside it.</summary>
    public bool InvertedEffector { get; set; }

    /// <summary>The waves' strength by distance in radii: from the effector or, inverted, from the radius.</summary>
    public Curve? Refinecurve { get; set; }

    protected override void BeforeFirstFrame()
    {
        var renderer = Object.Get<MeshRenderer>();
        renderer.Mesh = mesh = renderer.Mesh!.Copy();
        restingVertices = mesh.Positions;
        mesh.Positions = [.. restingVertices];
        mesh.Normals = new Vector3[restingVertices.Length];
        if (isStatic)
            Deform();
    }

    protected override void PhysicsStep()
    {
        if (isStatic)
            return;

        Deform();
        if (AnimatePhaze)
            Phaze += AnimationSpeed * Time.Step;
    }

    private void Deform()
    {
        var displaced = mesh.Positions;
        for (int i = 0; i < displaced.Length; i++)
        {
            var vertex = restingVertices[i];
            vertex[(int)DeformAxis] += StrengthAt(vertex) * PeakMultiplier * WaveAt(vertex);
            displaced[i] = vertex;
        }

        mesh.Positions = displaced;
        mesh.RecomputeNormals();
    }

    private float WaveAt(Vector3 vertex)
    {
        var across = DeformAxis switch
        {
            Axis.X => new Vector2(vertex.Y, vertex.Z),
            Axis.Y => vertex.XZ,
            _ => vertex.XY,
        };
        return MathF.Sin(Frequency * (across + new Vector2(OffsetA, OffsetB)).Length() + Phaze);
    }

    private float StrengthAt(Vector3 vertex)
    {
        if (!UseEffector)
            return 1;

        float radii = Vector3.Distance(Object.TransformPoint(vertex), Effector!.Position) / EffectorDistance;
        if (InvertedEffector ? radii < 1 : radii > 1)
            return 0;
        return Refinecurve!.Evaluate(InvertedEffector ? radii - 1 : radii);
    }
}
