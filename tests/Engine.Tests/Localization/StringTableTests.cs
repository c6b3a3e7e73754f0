/*
 * Holds the English and German string tables to the same keys and placeholders. Each language is
 * flattened into one line per entry, and the lines that only one language has are the mismatches.
 * The second test plants overrides to show that this comparison can fail, and the last one shows
 * that merging a table's files refuses a repeated key.
 */
using System.Text.RegularExpressions;

namespace Halvorn.Engine.Tests;

public sealed class StringTableTests : TestHost
{
    [Fact]
    public void English_and_German_have_the_same_keys_and_placeholders() => Assert.Empty(Mismatches());

    [Fact]
    public void The_comparison_notices_a_missing_key_and_a_missing_placeholder()
    {
        Package.Override("strings/en/Test/a.json", """{ "same": "{0} of {1}", "short": "{0:n0} gems", "lone": "" }""");
        Package.Override("strings/de/Test.json", """{ "same": "{1}: {0}", "short": "Juwelen" }""");

        // "short" is listed twice because its lines differ: "Test short {0" in English, "Test
        // short" in German. "same" matches since placeholders are sorted.
        Assert.Equal(["Test lone", "Test short", "Test short {0"], Mismatches().Where(m => m.StartsWith("Test ")));
    }

    [Fact]
    public void Two_files_of_a_table_may_not_share_a_key()
    {
        Package.Override("strings/en/Test/a.json", """{ "title": "A" }""");
        Package.Override("strings/en/Test/b.json", """{ "title": "B" }""");

        var exception = Assert.Throws<ConfigException>(() => StringTable.Find(new Locale("en"), "Test"));

        Assert.StartsWith("strings/en/Test/b.json: title", exception.Message);
    }

    private IEnumerable<string> Mismatches()
    {
        var entries = Entries("en").ToHashSet();
        entries.SymmetricExceptWith(Entries("de"));
        return entries.Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// The third part of a path names the table, whether it is a folder or a file, so
    /// strings/en/Test/a.json and strings/de/Test.json both give "Test".
    /// </summary>
    private IEnumerable<string> Entries(string code) =>
        from table in Package.List($"strings/{code}").Select(path => path.Split('/')[2].Replace(".json", "")).Distinct()
        from entry in StringTable.Find(new Locale(code), table)!
        let placeholders = Regex.Matches(entry.Value, @"\{\w+").Select(match => match.Value).Distinct().Order()
        select string.Join(' ', [table, entry.Key, .. placeholders]);
}
