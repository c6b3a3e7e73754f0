using System.Globalization;
using System.Text;

namespace Halvorn.Framework.Utils;

/// <summary>
/// Spells out names of the kind that players give themselves, "sunny_Mila" or "OSKAR09", with every draw from one
/// generator.
/// </summary>
public sealed class NameWriter(Rng rng, IReadOnlyList<string> firstNames)
{
    private const int OLDEST_AGE = 70;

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

    /// <summary>The parts as they are, unless they are a year alone, which is no name.</summary>
    public List<NamePart> WithoutLoneYear(List<NamePart> parts) =>
        parts is [NamePart.YEAR] ? [Draw() > 0.5f ? NamePart.ADJECTIVE : NamePart.NAME] : parts;

    /// <summary>
    /// Joins the parts in any order, half the time by the separator; now and then the start is cut off.
    /// </summary>
    public string Write(IEnumerable<NamePart> parts, string separator)
    {
        var capitalization = Draw() switch
        {
            > 0.8f => Capitalization.UPPER,
            > 0.6f => Capitalization.TITLE,
            _ => Capitalization.LOWER,
        };

        var name = new StringBuilder();
        for (List<NamePart> left = [.. parts]; left.Count > 0;)
        {
            var part = Pick(left);
            left.Remove(part);
            name.Append(Format(GetText(part), capitalization));
            if (separator.Length > 0 && left.Count > 0 && Draw() > 0.5f)
                name.Append(separator);
        }

        if (Draw() > 0.9f && name.Length > 2)
            name.Remove(0, rng.Range(1, name.Length - 2));
        return name.ToString();
    }

    private static string Format(string text, Capitalization capitalization) => capitalization switch
    {
        Capitalization.UPPER => text.ToUpperInvariant(),
        Capitalization.TITLE => char.ToUpperInvariant(text[0]) + text[1..],
        _ => text.ToLowerInvariant(),
    };

    private float Draw() => rng.NextFloat();

    private T Pick<T>(IReadOnlyList<T> choices) => choices[rng.Range(0, choices.Count)];

    private string GetText(NamePart part) => part switch
    {
        NamePart.NAME => GetName(),
        NamePart.ADJECTIVE => GetAdjective(),
        _ => GetYear(),
    };

    private string GetName()
    {
        string name = Pick(firstNames);
        return name.Length > 3 && Draw() > 0.75f ? name[..rng.Range(2, name.Length - 1)] : name;
    }

    private string GetAdjective() => Pick(WordLists.ADJECTIVES);

    private string GetYear()
    {
        int now = Host.Current.Clock.Now.Year;
        string year = rng.Range(now - OLDEST_AGE, now + 1).ToString(CultureInfo.InvariantCulture);
        return Draw() switch { > 0.9f => year[^1..], > 0.5f => year[^2..], _ => year };
    }
}
