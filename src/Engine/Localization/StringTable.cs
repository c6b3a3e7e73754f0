using Table = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Halvorn.Engine;

/// <summary>
/// The translated texts. A table is the file "strings/LOCALE/TABLE.json" together with all files in the folder
/// "strings/LOCALE/TABLE", so that each feature can keep its own; every file is one flat object of keys and texts.
/// </summary>
public static class StringTable
{
    internal const string Folder = "strings";

    private static readonly RuntimeLocal<Dictionary<(Locale, string), Table?>> loaded = new(() => []);

    /// <summary>The texts of a table by key, read at its first use; null when there is no such table.</summary>
    /// <exception cref="ConfigException">A file is malformed, or repeats a key of the table.</exception>
    public static Table? Find(Locale locale, string name)
    {
        if (!loaded.Value.TryGetValue((locale, name), out var table))
            loaded.Value[(locale, name)] = table = Read($"{Folder}/{locale.Code}/{name}");
        return table;
    }

    private static Dictionary<string, string>? Read(string path)
    {
        var package = Host.Current.Package;
        string[] files = [.. package.List(path).Prepend($"{path}.json").Where(package.Exists)];
        if (files.Length == 0)
            return null;

        Dictionary<string, string> texts = [];
        foreach (string file in files)
        {
            foreach (var (key, text) in StrictJson.Parse<Dictionary<string, string>>(package.ReadText(file), file))
            {
                if (!texts.TryAdd(key, text))
                    throw new ConfigException(file, $"{key}: another file of the table has this key too");
            }
        }

        return texts;
    }
}
