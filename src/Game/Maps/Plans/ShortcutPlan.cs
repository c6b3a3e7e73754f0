using System.ComponentModel.DataAnnotations;

namespace Steplings;

/// <summary>A way on that begins with a short bridge, and gives the rest of the distance for free.</summary>
public sealed class ShortcutPlan
{
    /// <summary>What follows the bridge. Rivals take a causeway, but none of the rides.</summary>
    public required WayKind Kind { get; init; }

    public required float X { get; init; }

    [Range(3, 40)]
    public required int Steps { get; init; }

    /// <summary>Whether it passes the next stage by and arrives on the one after.</summary>
    public bool Skips { get; init; }
}
