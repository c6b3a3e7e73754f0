namespace Steplings;

/// <summary>Makes up the rivals' names, each of one or two parts.</summary>
public static class NameGenerator
{
    public static string Generate()
    {
        var writer = new NameWriter(HRandom.R, WordLists.NAMES);
        var parts = writer.WithoutLoneYear(
            HRandom.Randoms(Enum.GetValues<NameWriter.NamePart>(), HRandom.Range(1, 3), HRandom.R)!);
        return writer.Write(parts, HRandom.R.NextFloat() switch { > 0.75f => "-", > 0.5f => "_", _ => "" });
    }
}
