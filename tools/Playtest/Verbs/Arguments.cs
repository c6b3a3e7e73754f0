using System.Globalization;

namespace Steplings.Playtest;

/// <summary>The words after the verb. Take the options first, then <see cref="Single"/> or <see cref="End"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> remaining = [.. words];

    /// <summary>Takes an option that has no value, and says whether it was given.</summary>
    public bool Flag(string name) => remaining.Remove(name);

    /// <summary>Takes an option with its value; null when it is not given.</summary>
    public string? Option(string name)
    {
        int index = remaining.IndexOf(name);
        if (index < 0)
            return null;
        if (index == remaining.Count - 1)
            throw new UsageException($"{name} needs a value.");

        string value = remaining[index + 1];
        remaining.RemoveRange(index, 2);
        return value;
    }

    public T Option<T>(string name, T fallback)
        where T : IParsable<T> => Option(name) is not { } word ? fallback
        : T.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value
        : throw new UsageException($"{name} cannot be \"{word}\".");

    /// <summary>Takes an option that picks one of some things by name; all of them when it is not given.</summary>
    public T[] Choice<T>(string name, T[] choices) => Option(name) is not { } word ? choices
        : Array.FindAll(choices, choice => $"{choice}" == word) is [_] chosen ? chosen
        : throw new UsageException($"{name} is one of {string.Join(", ", choices)}.");

    /// <summary>Takes an option that holds whole numbers: "3", "1-5", or several of these joined by commas.</summary>
    public int[] Numbers(string name, string fallback)
    {
        string word = Option(name) ?? fallback;
        return [.. word.Split(',').SelectMany(Expand)];

        IEnumerable<int> Expand(string range) => range.Split('-') is { Length: <= 2 } ends
            && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first <= last
                ? Enumerable.Range(first, last - first + 1)
                : throw new UsageException($"{name} cannot be \"{word}\".");
    }

    /// <summary>Takes the one word that must be left.</summary>
    public string Single(string name)
    {
        string word = remaining.Find(word => !word.StartsWith("--")) ?? throw new UsageException($"{name} is missing.");
        remaining.Remove(word);
        End();
        return word;
    }

    /// <summary>Insists that nothing is left.</summary>
    public void End()
    {
        if (remaining is [var stray, ..])
            throw new UsageException($"\"{stray}\" is not understood.");
    }
}
