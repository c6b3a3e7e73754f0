using System.Globalization;
using System.Text;

namespace Steplings;

/// <summary>Makes up names of the kind that players give themselves: "sunny_Mila", "OSKAR09".</summary>
public static class NameGenerator
{
    private const int OldestAge = 70;

    public enum NamePart
    {
        NAME,
        ADJECTIVE,
        YEAR,
    }

    public enum Capitalization
    {
        LOWER,
        UPPER,
        TITLE,
    }

    public static string Generate()
    {
        var parts = DrawParts();
        string separator = Draw() switch { > 0.75f => "-", > 0.5f => "_", _ => "" };
        var capitalization = Draw() switch
        {
            > 0.8f => Capitalization.UPPER,
            > 0.6f => Capitalization.TITLE,
            _ => Capitalization.LOWER,
        };

        var name = new StringBuilder();
        foreach (var part in parts)
        {
            if (name.Length > 0 && Draw() > 0.5f)
                name.Append(separator);
            name.Append(Format(GetText(part), capitalization));
        }

        if (Draw() > 0.9f && name.Length > 2)
            name.Remove(0, HRandom.Range(1, name.Length - 2));
        return name.ToString();
    }

    private static float Draw() => HRandom.R.NextFloat();

    /// <summary>One or two, in any order; a year never stands alone.</summary>
    private static List<NamePart> DrawParts()
    {
        var parts = HRandom.Randoms(Enum.GetValues<NamePart>(), HRandom.Range(1, 3), HRandom.R)!;
        return parts is [NamePart.YEAR] ? [Draw() > 0.5f ? NamePart.ADJECTIVE : NamePart.NAME] : parts;
    }

    private static string GetText(NamePart part) => part switch
    {
        NamePart.NAME => GetName(),
        NamePart.ADJECTIVE => HRandom.Random(WordLists.Adjectives),
        _ => GetYear(),
    };

    private static string GetName()
    {
        string name = HRandom.Random(WordLists.FirstNames);
        return name.Length > 3 && Draw() > 0.75f ? name[..HRandom.Range(2, name.Length - 1)] : name;
    }

    private static string GetYear()
    {
        int now = Host.Current.Clock.Now.Year;
        string year = HRandom.Range(now - OldestAge, now + 1).ToString(CultureInfo.InvariantCulture);
        return Draw() switch { > 0.9f => year[^1..], > 0.5f => year[^2..], _ => year };
    }

    private static string Format(string text, Capitalization capitalization) => capitalization switch
    {
        Capitalization.UPPER => text.ToUpperInvariant(),
        Capitalization.TITLE => char.ToUpperInvariant(text[0]) + text[1..],
        _ => text.ToLowerInvariant(),
    };
}
