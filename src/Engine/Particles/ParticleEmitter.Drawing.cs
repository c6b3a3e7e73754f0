namespace Halvorn.Engine;

// How the particles look: flat pictures or small meshes, in the renderer's material.
public sealed partial class ParticleEmitter
{
    /// <summary>How bright a flat particle is that tumbles edge on, which makes confetti glitter.</summary>
    private const float EdgeOnBrightness = 0.7f;

    /// <summary>A small mesh to draw for each particle, instead of a flat picture.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Whether particles spin about an axis of their own, or keep facing the camera.</summary>
    public bool Tumbles { get; set; }

    /// <summary>The width of a flat particle over its height.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the opacity, from birth at 0 to death at 1.</summary>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>A point: particles are no part of their object's shape.</summary>
    public override Bounds Bounds => Bounds.Around(Object.Position, Vector3.Zero);

    public override Bounds DrawnBounds
    {
        get
        {
            float reach = Mesh is null ? MathF.Max(1, Aspect) : Mesh.Bounds.Including(Vector3.Zero).Size.Length();
            Bounds? all = null;
            foreach (ref readonly var particle in Particles)
            {
                var bounds = Bounds.Around(DrawnPosition(particle), new Vector3(2 * reach * DrawnSize(particle)));
                all = all?.Including(bounds) ?? bounds;
            }

            return all ?? Bounds;
        }
    }

    public override void Fill(GeometryBuffer geometry, Camera camera)
    {
        foreach (ref readonly var particle in Particles)
        {
            if (particle.RemainingLifetime <= 0)
                continue;

            var (position, size, color) = (DrawnPosition(particle), DrawnSize(particle), DrawnColor(particle));
            var rotation = DrawnRotation(particle, camera);
            if (Mesh is not null)
            {
                var pose = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation);
                geometry.AddMesh(Mesh, pose with { Translation = position }, color);
                continue;
            }

            float facing = MathF.Abs(Vector3.Dot(rotation * Vector3.Forward, camera.Object.Forward));
            float light = float.Lerp(EdgeOnBrightness, 1, facing);
            var (right, up) = (rotation * Vector3.Right * (size * Aspect / 2), rotation * Vector3.Up * (size / 2));
            geometry.AddQuad(position, right, up, color * new Color(light, light, light), Area.Unit);
        }
    }

    private Vector3 DrawnPosition(in Particle particle) =>
        CarriesParticles ? Object.TransformPoint(particle.Position) : particle.Position;

    private float DrawnSize(in Particle particle) => particle.Size * (CarriesParticles ? WorldUnit : 1)
        * MathF.Max(0, SizeOverLife?.Evaluate(particle.Progress) ?? 1);

    private Color DrawnColor(in Particle particle) =>
        particle.Color with { A = particle.Color.A * Maths.Clamp01(AlphaOverLife?.Evaluate(particle.Progress) ?? 1) };

    private Quaternion DrawnRotation(in Particle particle, Camera camera)
    {
        var axis = Tumbles ? particle.TumbleAxis : Vector3.Forward;
        return camera.Object.Rotation * Quaternion.AngleAxis(particle.Rotation + particle.Spin * particle.Age, axis);
    }
}
