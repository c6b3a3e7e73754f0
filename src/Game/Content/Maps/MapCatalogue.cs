/*
 * Registers a factory for each numbered map under the path that LevelGenerator.GetMapPath gives,
 * with the counts of common and bonus maps taken from the progression config.
 */
namespace Steplings.Content;

/// <summary>The maps of the package's folder "maps". Each is read, checked and assembled when first played.</summary>
internal static class MapCatalogue
{
    public static void Register()
    {
        var config = ConfigFiles.Load<ProgressionConfig>("progression");
        Register(LevelManager.LevelType.COMMON, "level", config.commonLevelCount);
        Register(LevelManager.LevelType.BONUS, "bonus", config.bonusLevelCount);
        Register(LevelManager.LevelType.CHALLENGE, "challenge", ChallengesManager.CHALLENGE_COUNT);
    }

    private static void Register(LevelManager.LevelType type, string name, int count)
    {
        // Numbers start at 1 and are padded to two digits, as in "maps/level-07.json". Each pass
        // has its own variable, so each factory keeps its own number.
        foreach (int number in Enumerable.Range(1, count))
        {
            Resources.Register(
                LevelGenerator.GetMapPath(type, number),
                () => MapAssembler.Assemble(ConfigFiles.Read<MapPlan>($"maps/{name}-{number:00}.json")));
        }
    }
}
