namespace Steplings.Harness;

/// <summary>A map, by the last part of its resource path: "Map12", "Bonus3", "Challenge7".</summary>
public sealed record MapName(LevelManager.LevelType Type, int Number)
{
    /// <summary>Every map that the game's configuration counts on. It needs a host.</summary>
    public static IEnumerable<MapName> All
    {
        get
        {
            var config = ConfigFiles.Load<ProgressionConfig>("progression");
            return Numbered(LevelManager.LevelType.COMMON, config.commonLevelCount)
                .Concat(Numbered(LevelManager.LevelType.BONUS, config.bonusLevelCount))
                .Concat(Numbered(LevelManager.LevelType.CHALLENGE, ChallengesManager.GetChallengeCount()));

            static IEnumerable<MapName> Numbered(LevelManager.LevelType type, int count) =>
                Enumerable.Range(1, count).Select(number => new MapName(type, number));
        }
    }

    /// <summary>The console's line that loads it: a challenge goes by its index, from 0.</summary>
    public string Command => Type switch
    {
        LevelManager.LevelType.COMMON => $"level {Number}",
        LevelManager.LevelType.CHALLENGE => $"challenge {Number - 1}",
        _ => $"{Type}".ToLowerInvariant() + $" {Number}",
    };

    /// <summary>Null when there is no such map. Case and folder are ignored. It needs a host.</summary>
    public static MapName? Find(string name) =>
        All.FirstOrDefault(map => $"{map}".Equals(Path.GetFileName(name), StringComparison.OrdinalIgnoreCase));

    public override string ToString() => Path.GetFileName(LevelGenerator.GetMapPath(Type, Number));
}
