/*
 * Exercises the player's settings in the three places they live: the values in use, the key store
 * behind them and settings.json. The constructor only adds the services, because several tests
 * must place a stored file before Load reads it. A setter changes the value in use and writes the
 * file straight away, while a reset changes just the store at first.
 */
using System.Globalization;

namespace Halvorn.Framework.Tests;

public sealed class PreferencesTests : FrameworkHost
{
    public PreferencesTests() => AddBasicServices();

    [Theory]
    [InlineData("""{ "sound": 0, "selected-locale": "xx" }""", true, "de")]
    [InlineData("""{ "vibration": 0, "sound": 2, "selected-locale": "en" }""", false, "en")]
    public void Only_the_vibration_key_tells_a_later_run_from_the_first(string stored, bool sound, string locale)
    {
        // Without a vibration key the file counts as a first run: its sound of 0 is ignored and
        // the device's de-AT gives "de". With the key, the stored "en" wins over the device, and a
        // sound of 2 reads as off.
        Device.Culture = new CultureInfo("de-AT");
        Files.SetText("settings.json", stored);

        Load();

        Assert.Equal(sound, Preferences.IsSoundOn());
        Assert.Equal((locale, locale), (Preferences.GetLocale(), Locales.Selected.Code));
    }

    [Fact]
    public void Changes_are_reported_written_through_and_there_at_the_next_launch()
    {
        Load();

        Preferences.SetSound(false);
        Preferences.SetVibration(true);
        Preferences.SetLocale(App.GetEnabledLocales()[1]);
        // The repeated locale adds no second Language entry below.
        Preferences.SetLocale(App.GetEnabledLocales()[1]);

        Assert.Equal(
            ["Preferences:Sound:Off", "Preferences:Vibration:On", "Preferences:Language:On"],
            AnalyticsService.Ids.Where(id => id.StartsWith("Preferences")));
        Assert.Contains("\"sound\": 0", Files.GetText("settings.json"));

        Relaunch();
        AddBasicServices();
        Assert.False(Preferences.IsVibrationOn());
        Assert.Equal(["Tried to access Vibration state before preferences were initialized"], Log.TakeErrors());
        Load();
        Assert.Equal((false, true), (Preferences.IsSoundOn(), Preferences.IsVibrationOn()));
        Assert.Equal("Deutsch", Locales.Selected.Name);
    }

    [Theory]
    [InlineData("""{ "vibration": 0 }""", true)]
    [InlineData("""{ "sound": 1, "music": 1, "notifications": 1 }""", false)]
    public void Whether_preferences_exist_is_read_from_the_store_even_before_they_are_loaded(string stored, bool exist)
    {
        Files.SetText("settings.json", stored);
        RunFrames();
        // Only the presence of the vibration key matters, not its value: 0 still counts as
        // existing.
        Assert.Equal((exist, exist), (Preferences.IsInitialized(), Preferences.PreferencesExist()));

        Load();

        Assert.True(Preferences.IsInitialized());
    }

    [Fact]
    public void A_reset_puts_the_first_run_values_in_the_store_and_leaves_the_settings_in_use()
    {
        Load();
        Preferences.SetSound(false);

        Preferences.ResetData();

        Assert.False(Preferences.IsSoundOn());
        Assert.True(Preferences.LoadBool("sound"));
        Assert.Contains("\"sound\": 0", Files.GetText("settings.json"));
    }

    [Fact]
    public void A_change_that_could_not_be_written_through_is_written_once_the_file_can_take_it()
    {
        Load();

        Files.Fail(fromThenOn: true);
        Preferences.SetSound(false);
        // Eleven seconds of failing writes log one error. After the repair the pending change is
        // written within six seconds without another setter call.
        RunSeconds(11);
        Assert.Single(Log.TakeErrors(), error => error.StartsWith("Could not write settings.json"));
        Files.Repair();
        RunSeconds(6);

        Assert.Contains("\"sound\": 0", Files.GetText("settings.json"));
        Assert.Empty(Log.TakeErrors());
    }
}
