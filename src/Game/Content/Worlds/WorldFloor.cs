namespace Steplings.Content;

/// <summary>Lays the pattern of the world that is being played on every floor, once the world changes.</summary>
internal sealed class WorldFloor : Component
{
    private WorldDesign? shown;

    protected override void LateFrame()
    {
        string? name = Singleton.Find<RoadMapManager>()?.GetCurrentWorld()?.name;
        var design = WorldDesign.Named(name);
        if (design is null || design == shown)
            return;

        shown = design;
        CourseMaterials.Floor.Texture = design.Floor;
    }
}
