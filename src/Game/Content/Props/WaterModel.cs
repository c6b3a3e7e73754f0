/*
 * Lays rippling sheets of water, each with a trigger and a splash. Pools and lagoons both go
 * through Add and differ there in outline, level, rings and wave size; a lagoon also gets a bank
 * and foam round its low platforms. The splash comes from one holder that all the sheets share.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>Rippling water: a pool in a stage's hole, or a lagoon round a whole course.</summary>
internal static class WaterModel
{
    /// <summary>Above the height at which a falling figure is lost, so that it splashes first.</summary>
    private const float LAGOON_LEVEL = -1.1f;

    private const float POOL_DEPTH = 0.5f;
    private const float SHORE = 5;
    private const float PATTERN_SIZE = 9;

    private static readonly Color Deep = Color.Hex(0x45CFFA);
    private static readonly Color Shallow = Color.Hex(0xB8FBFF);
    private static readonly Mesh Drop = Sphere(0.5f, 8).ToMesh("Drop");
    private static readonly RuntimeLocal<SceneObject> splash = new(CreateSplash);

    /// <summary>
    /// The negative inset widens the outline, so that the water reaches past the hole's edge.
    /// </summary>
    public static void AddPool(SceneObject stage, Outline hole, float floorHeight) =>
        Add(stage, hole.Contour.Inset(-0.3f), floorHeight - POOL_DEPTH, rings: 6, waveLength: 2.6f, waveHeight: 0.09f);

    public static void AddLagoon(SceneObject map, Course course)
    {
        var bounds = Bounds.Of([.. course.Platforms.SelectMany(platform => platform.Edge.Contour.Flat())]).Grown(SHORE);
        var shore = Contour.Rectangle(bounds.Size.X, bounds.Size.Z, 12, steps: 8).At(bounds.Center.X, bounds.Center.Z);
        var track = new Track(shore.Loop(0));
        // Spaces the points evenly along the shore. The last lies at 55/56 of the length, so that
        // the first is not doubled where the loop closes.
        var even = new Contour(Enumerable.Range(0, 56).Select(i => track.PointAt(track.Length * i / 56).XZ));
        Add(map, even.Inset(-0.5f), LAGOON_LEVEL, rings: 8, waveLength: 13, waveHeight: 0.2f);

        var bank = Slab(shore.Inset(-1.8f), 3, 0.6f, [shore]).At(0, LAGOON_LEVEL + 0.6f, 0);
        map.AddInWorld(bank.ToMesh("Shore"), CourseMaterials.Shore).CastsShadows = false;
        var foam = course.Platforms.Where(platform => platform.Centre.Y < 1).Select(platform => platform.Edge.Contour)
            .Select(edge => Sheet(edge.Inset(-0.6f), [edge.Inset(0.3f)]).At(0, LAGOON_LEVEL + 0.22f, 0)).ToList();
        // A course whose platforms all stand at height 1 or above has no foam to join.
        if (foam.Count > 0)
            map.AddInWorld(Join(foam).ToMesh("Foam"), CourseMaterials.Toy).CastsShadows = false;
    }

    private static void Add(
        SceneObject parent, Contour shore, float level, int rings, float waveLength, float waveHeight)
    {
        var outline = shore.Loop(level);
        var bounds = Bounds.Of(outline);
        // Shrinks the outline towards its middle: ring 0 collapses to a point and the last ring is
        // the shore itself. Points are relative to the centre, since the object is placed there.
        var mesh = Strips.Between("Water", [.. Enumerable.Range(0, rings + 1)
            .Select(ring => Array.ConvertAll(outline, point => (point - bounds.Center) * ring / rings))]);
        // The division must stay in whole numbers: it turns a vertex index into its ring, as the
        // loops lie one after another. With 6 rings, ring 3 gives 0.5, which ColorAt cubes to
        // 0.125, still close to the deep colour.
        mesh.Colors = [.. mesh.Positions.Select((_, i) => ColorAt((float)(i / outline.Length) / rings))];
        mesh.Uvs = Array.ConvertAll(mesh.Positions, position => position.XZ / PATTERN_SIZE);

        var water = parent.AddAt("Water", bounds.Center, Layers.Water);
        water.Add(new MeshRenderer { Mesh = mesh, Material = CourseMaterials.Water, CastsShadows = false });
        water.Add(new RippleDeformer
        {
            Frequency = MathF.Tau / waveLength,
            PeakMultiplier = waveHeight,
            AnimatePhaze = true,
            AnimationSpeed = -2.5f,
        });
        // Centred 0.3 down and 0.6 high, the trigger ends at the water's resting level.
        water.AddTrigger(Vector3.Down * 0.3f, bounds.Size with { Y = 0.6f });
        water.Add(new Water { splashEffect = splash.Value });
    }

    /// <param name="share">How far out from the middle to the shore, 0..1.</param>
    private static Color ColorAt(float share) => Color.Lerp(Deep, Shallow, share * share * share);

    /// <summary>
    /// Does not play on being enabled; once played, it throws all 24 drops in one burst and then
    /// destroys its object.
    /// </summary>
    private static SceneObject CreateSplash() => Template.Create("Splash", root => root.Add(new ParticleEmitter
    {
        Material = new Material(Shader.Unlit),
        Mesh = Drop,
        Palette = [Color.White, Color.White, Shallow],
        Shape = EmitterShape.Cone((10, 30), radius: 0.8f),
        MaxParticles = 24,
        Bursts = [new(24)],
        Duration = 0.1f,
        Lifetime = (0.5f, 0.9f),
        Speed = (6, 12),
        Gravity = 20,
        Size = (0.4f, 0.9f),
        SizeOverLife = Curve.Linear(1, 0.2f),
        PlaysWhenEnabled = false,
        DestroysObjectWhenDone = true,
        CastsShadows = false,
    }));
}
