using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>
/// The worlds and what they colour, from "config/road-map.json". Templates and materials are named by the paths at
/// which the game has registered them with <see cref="Resources"/>.
/// </summary>
public sealed class RoadMapConfig : IValidatedConfig
{
    /// <summary>Kept with the worlds for the editor's sake; the console sets the manager's own override.</summary>
    public int overrideWorldIndex { get; init; } = -1;

    /// <summary>The worlds of the common levels, in the order in which they follow one another.</summary>
    [MinLength(1)]
    public required RoadMapManager.World[] worlds { get; init; }

    public required RoadMapManager.World bonusWorld { get; init; }

    public required RoadMapManager.World challengeWorld { get; init; }

    /// <summary>The world of every level but a challenge while the game runs inside the editor.</summary>
    public required RoadMapManager.World editorWorld { get; init; }

    public RoadMapManager.BackgroundMaterialInfo[] backgroundMaterials { get; init; } = [];

    public RoadMapManager.ExtraMaterialInfo[] extraMaterials { get; init; } = [];

    /// <summary>Null in a game that shows no road map.</summary>
    public string? RoadMapChunkPath { get; init; }

    public SceneObject? roadMapChunkPrefab =>
        RoadMapChunkPath is null ? null : Resources.Get<SceneObject>(RoadMapChunkPath);

    public int GetOverrideWorldIndex() => overrideWorldIndex;

    public RoadMapManager.World[] GetWorlds() => worlds;

    public RoadMapManager.World GetBonusWorld() => bonusWorld;

    public RoadMapManager.World GetChallengeWorld() => challengeWorld;

    public RoadMapManager.World GetEditorWorld() => editorWorld;

    public RoadMapManager.BackgroundMaterialInfo[] GetBackgroundMaterialInfos() => backgroundMaterials;

    public RoadMapManager.ExtraMaterialInfo[] GetExtraMaterialInfos() => extraMaterials;

    public SceneObject? GetRoadMapChunkPrefab() => roadMapChunkPrefab;

    internal RoadMapManager.World[] AllWorlds => [.. worlds, bonusWorld, challengeWorld, editorWorld];

    public IEnumerable<(string Field, string Reason)> FindProblems() =>
        from extra in extraMaterials
        from world in AllWorlds
        where extra.index < 0 || extra.index >= world.extraColors.Length
        select (nameof(extraMaterials), $"the world \"{world.name}\" has no extra colour {extra.index}");
}
