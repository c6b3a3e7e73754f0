namespace Steplings.Content;

/// <summary>Gathers what stands still on a stage, in the world's space, into one mesh for each material.</summary>
internal sealed class Fixtures
{
    private static readonly Color GhostRim = Color.Hex(0x3A2F8F) with { A = 0.62f };
    private static readonly Color GhostPane = Color.White with { A = 0.8f };

    /// <summary>In the colour of the stage's rim.</summary>
    public List<Solid> Tinted { get; } = [];

    /// <summary>In colours of its own.</summary>
    public List<Solid> Painted { get; } = [];

    /// <summary>Marks of what is still to be built, see <see cref="Ghost"/>.</summary>
    public List<Solid> Ghosts { get; } = [];

    /// <summary>
    /// An empty frame, lying flat, with a pale pane inside: the place of a step that is not laid yet. A dark rim reads on
    /// the sky, on a floor and on the water alike, so that the frames that are left can be counted at a glance. Laid
    /// inside its step, it is hidden once the step is there.
    /// </summary>
    public static Solid Ghost(float width, float depth)
    {
        const float rim = 0.09f;
        const float radius = 0.12f;
        var pane = Contour.Rectangle(width - 2 * rim, depth - 2 * rim, radius - rim / 2, steps: 2);
        return Solids.Sheet(Contour.Rectangle(width, depth, radius, steps: 2), [pane]).Painted(GhostRim)
            + Solids.Sheet(pane).Painted(GhostPane);
    }

    public void AddTo(SceneObject stage, Material rim)
    {
        stage.AddInWorld(Solids.Join(Tinted).ToMesh("Body"), rim).CastsShadows = false;
        stage.AddInWorld(Solids.Join(Painted).ToMesh("Trim"), CourseMaterials.Toy).CastsShadows = false;
        if (Ghosts.Count > 0)
            stage.AddInWorld(Solids.Join(Ghosts).ToMesh("Ghosts"), CourseMaterials.Ghost).CastsShadows = false;
    }
}
