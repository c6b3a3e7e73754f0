/*
 * Looks up translated texts and watches for announced locale changes.
 */
namespace Halvorn.Framework.Tests;

public sealed class LocalizationTests : FrameworkHost
{
    [Fact]
    public void A_text_comes_from_any_file_of_its_table_and_every_failure_ends_in_the_fallback()
    {
        Package.Override("strings/de/Test.json", """{ "level": "Stufe {0}" }""");
        // Both files feed the table "Test": one bears its name, the other lies in a folder of that
        // name.
        Package.Override("strings/de/Test/more.json", """{ "win": "Sieg", "broken": "{1}", "blank": "" }""");
        Locales.Selected = new Locale("de");

        Assert.Equal(("Stufe 7", "Sieg"), (Text("Test", "level", 7), Text("Test", "win")));
        Assert.Equal(("fallback", "fallback"), (Text("NoTable", "win"), Text("Test", "blank")));
        // A missing table or a blank text falls back silently, while a missing key warns and "{1}"
        // with a single argument fails to format and logs an error. This check has to precede
        // those two.
        Assert.Empty(Log.Entries);

        Assert.Equal("fallback", Text("Test", "lose"));
        Assert.Contains("No translation found for", Assert.Single(Log.Warnings));

        Assert.Equal("fallback", Text("Test", "broken", 7));
        Assert.Single(Log.TakeErrors());
    }

    [Fact]
    public void A_change_of_locale_is_announced_once_and_one_taken_back_not_at_all()
    {
        Add<LocaleChangeListener>();
        var changes = Record<Events.Localization.LocaleChanged>();
        Load();

        Locales.Selected = new Locale("de");
        Locales.Selected = new Locale("en");
        // No frame ran between the two changes and they end at the starting locale, so there is
        // nothing to announce.
        RunFrames(3);
        Assert.Empty(changes);

        Locales.Selected = new Locale("de");
        RunFrames(3);
        Assert.Single(changes);
    }

    private static string Text(string table, string key, params object[] arguments) =>
        LocalizationUtils.GetLocalizedString(table, key, "fallback", arguments);
}
