namespace Steplings.Content;

/// <summary>The maps of the package's folder "maps". Each is read, checked and assembled when first played.</summary>
internal static class MapCatalogue
{
    /// <summary>Each map's resource path and file.</summary>
    public static IEnumerable<(string Path, string File)> Entries
    {
        get
        {
            var config = ConfigFiles.Load<ProgressionConfig>("progression");
            return
            [
                .. Series("MapsNew/Map", "level", config.commonLevelCount),
                .. Series("Maps/Bonus", "bonus", config.bonusLevelCount),
                .. Series("Maps/Challenge", "challenge", ChallengesManager.CHALLENGE_COUNT),
            ];
        }
    }

    public static void Register()
    {
        CourseMaterials.Register();
        foreach (var (path, file) in Entries)
            Resources.Register(path, () => MapAssembler.Assemble(ConfigFiles.Read<MapPlan>(file)));
    }

    private static IEnumerable<(string, string)> Series(string path, string file, int count) =>
        Enumerable.Range(1, count).Select(number => ($"{path}{number}", $"maps/{file}-{number:00}.json"));
}
