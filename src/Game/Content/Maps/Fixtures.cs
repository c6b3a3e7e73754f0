namespace Steplings.Content;

/// <summary>Gathers what stands still on a stage, in the world's space, into one mesh for each material.</summary>
internal sealed class Fixtures
{
    /// <summary>In the colour of the stage's rim.</summary>
    public List<Solid> Tinted { get; } = [];

    /// <summary>In colours of its own.</summary>
    public List<Solid> Painted { get; } = [];

    public List<Solid> Ghosts { get; } = [];

    public void AddTo(SceneObject stage, Material rim)
    {
        stage.AddInWorld(Solids.Join(Tinted).ToMesh("Body"), rim).CastsShadows = false;
        stage.AddInWorld(Solids.Join(Painted).ToMesh("Trim"), CourseMaterials.Toy).CastsShadows = false;
        if (Ghosts.Count > 0)
            stage.AddInWorld(Solids.Join(Ghosts).ToMesh("Ghosts"), CourseMaterials.Ghost).CastsShadows = false;
    }
}
