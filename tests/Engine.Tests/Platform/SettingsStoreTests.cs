/*
 * Checks that settings outlive failed writes and damaged files. The tests plant texts or failures
 * in the host's Files, use SettingsStore.Current, and call Relaunch to go through quitting and a
 * new start. A save keeps the previous good file as settings.json1, which is read when
 * settings.json is damaged.
 */
namespace Halvorn.Engine.Tests;

public sealed class SettingsStoreTests : TestHost
{
    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(2, true, 1)]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 2)]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again_on_quitting(int nth, bool fromThenOn, int expected)
    {
        SettingsStore.Current.Set("n", 1);
        SettingsStore.Current.SaveChanges();

        Files.Fail(nth, fromThenOn);
        SettingsStore.Current.Set("n", 2);
        SettingsStore.Current.SaveChanges();
        // Quitting tries the save again: it fails too if fromThenOn is set, leaving 1, and
        // otherwise stores 2.
        Relaunch();
        Files.Repair();

        Assert.NotEmpty(Log.TakeErrors());
        Assert.Equal(expected, SettingsStore.Current.GetInt("n"));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("[1]", 1)]
    [InlineData("""{ "n": 1, "n": 7 }""", 0)]
    [InlineData("""{ "n": "text", "s": 1.5 }""", 0)]
    [InlineData("""{ "n": null, "s": [] }""", 0)]
    public void A_damaged_file_gives_the_fallbacks(string text, int errorCount)
    {
        // Text that is not a JSON object logs one error, while a value of the wrong type quietly
        // gives its fallback.
        Files.SetText("settings.json", text);

        Assert.Equal((7, "?"), (SettingsStore.Current.GetInt("n", 7), SettingsStore.Current.GetString("s", "?")));
        Assert.Equal(errorCount, Log.TakeErrors().Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "selected-locale": "de", "mu""")]
    [InlineData("\u0001\u00FF{")]
    public void A_damaged_file_gives_way_to_its_backup_and_never_takes_its_place(string damaged)
    {
        const string good = """{ "selected-locale": "de", "music": 0 }""";
        Files.SetText("settings.json", damaged);
        Files.SetText("settings.json1", good);

        Assert.Equal(("de", 0, 1), Read());
        Assert.NotEmpty(Log.TakeErrors());
        SettingsStore.Current.Set("sound", 0);
        SettingsStore.Current.SaveChanges();
        // The damaged file must not be moved over the good backup by this save.
        Assert.Equal(good, Files.GetText("settings.json1"));

        SettingsStore.Current.Set("sound", 1);
        Relaunch();
        Log.TakeErrors();

        Assert.Equal(("de", 0, 1), Read());
        // The file saved before with sound 0 was sound, so the save on quitting made it the new
        // backup.
        Assert.Contains("\"sound\": 0", Files.GetText("settings.json1"));
    }

    private static (string, int, int) Read() => (
        SettingsStore.Current.GetString("selected-locale"),
        SettingsStore.Current.GetInt("music", 1),
        SettingsStore.Current.GetInt("sound", 1));
}
