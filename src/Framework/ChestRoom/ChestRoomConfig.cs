using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>From "config/chest-room.json".</summary>
public sealed class ChestRoomConfig
{
    /// <summary>
    /// The chance that a level holds a key, by the levels since the last one. Past the end it is certain.
    /// </summary>
    public IReadOnlyList<float> KeyProbabilities { get; init; } = [];

    /// <summary>How many levels without a key each run of the application starts with.</summary>
    [Range(0, int.MaxValue)]
    public int StartProbabilityIndex { get; init; }
}
