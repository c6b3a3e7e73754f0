/*
 * Registers makers, not finished templates: one for each world's decorations, keyed by the
 * design's name, and one for road map chunks.
 */
namespace Steplings.Content;

/// <summary>The templates that "road-map.json" names.</summary>
internal static class WorldResources
{
    public static void Register()
    {
        foreach (var design in WorldDesign.All)
            Resources.Register($"Decorations/{design.Name}", () => Decoration.CreateTemplate(design));
        Resources.Register("RoadMap/Chunk", RoadMapChunkModel.CreateTemplate);
    }
}
