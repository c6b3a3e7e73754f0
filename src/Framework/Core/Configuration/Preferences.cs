namespace Halvorn.Framework;

/// <summary>The player's own settings. Every change is reported to analytics and written through at once.</summary>
public sealed class Preferences : Component
{
    private const string SOUND_KEY = "sound";
    private const string MUSIC_KEY = "music";
    private const string NOTIFICATIONS_KEY = "notifications";
    private const string VIBRATION_KEY = "vibration";

    /// <summary>How often a change that could not be written through is tried again, as the save files are.</summary>
    private const float RETRY_INTERVAL = 5;

    private bool initialized;
    private bool sound;
    private bool music;
    private bool notifications;
    private bool vibration;

    public static Preferences instance => Singleton.Get<Preferences>();

    /// <summary>The code of the stored locale.</summary>
    public string language = "";

    private static SettingsStore Store => SettingsStore.Current;

    public static bool IsSoundOn() => Checked(instance.sound, "Sound");

    public static bool IsMusicOn() => Checked(instance.music, "Music");

    public static bool IsVibrationOn() => Checked(instance.vibration, "Vibration");

    public static bool AreNotificationsOn() => Checked(instance.notifications, "Notifications");

    public static string GetLocale() => instance.language;

    public static void SetSound(bool on) => Change(ref instance.sound, "Sound", on);

    public static void SetMusic(bool on) => Change(ref instance.music, "Music", on);

    public static void SetVibration(bool on) => Change(ref instance.vibration, "Vibration", on);

    public static void SetNotifications(bool on) => Change(ref instance.notifications, "Notifications", on);

    public static void SetLocale(Locale locale)
    {
        Locales.Selected = locale;
        if (locale.Code != instance.language)
            Analytics.SendPreferenceChange("Language", true);
        instance.language = locale.Code;
        instance.Save();
    }

    /// <summary>Whether preferences were ever written on this device, in this run or an earlier one.</summary>
    public static bool IsInitialized() => PreferencesExist();

    public static bool PreferencesExist() => Store.Has(VIBRATION_KEY);

    /// <summary>Puts the values of a first run into the store, without flushing it or changing those in use.</summary>
    public static void ResetData()
    {
        SaveString(Locales.SettingsKey, Locales.Selected.Code);
        foreach (string key in new[] { SOUND_KEY, MUSIC_KEY, NOTIFICATIONS_KEY, VIBRATION_KEY })
            SaveBool(key, true);
    }

    public static string LoadString(string key) => Store.GetString(key);

    public static int LoadInt(string key) => Store.GetInt(key);

    public static bool LoadBool(string key) => LoadInt(key) == 1;

    public static void SaveString(string key, string value) => Store.Set(key, value);

    public static void SaveInt(string key, int value) => Store.Set(key, value);

    public static void SaveBool(string key, bool value) => SaveInt(key, value ? 1 : 0);

    public static void Flush() => Store.SaveChanges();

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() =>
        ResourceManager.AddToLoadingQueue(Init, typeof(Preferences), ResourceManager.SECOND);

    private static bool Checked(bool flag, string name)
    {
        if (!instance.initialized)
            HDebug.LogError($"Tried to access {name} state before preferences were initialized");
        return flag;
    }

    private static void Change(ref bool flag, string name, bool on)
    {
        Analytics.SendPreferenceChange(name, on);
        flag = on;
        instance.Save();
    }

    private void Init()
    {
        if (!PreferencesExist())
        {
            ResetData();
            Flush();
        }

        language = LoadString(Locales.SettingsKey);
        sound = LoadBool(SOUND_KEY);
        music = LoadBool(MUSIC_KEY);
        notifications = LoadBool(NOTIFICATIONS_KEY);
        vibration = LoadBool(VIBRATION_KEY);
        initialized = true;
        StartRoutine(RetryFailedWrites());
    }

    /// <summary>A change that the file could not take would otherwise wait for the next change or the end of the run.</summary>
    private IEnumerator<Wait> RetryFailedWrites()
    {
        while (true)
        {
            yield return Wait.RealSeconds(RETRY_INTERVAL);
            if (Store.HasUnsavedChanges)
                Flush();
        }
    }

    private void Save()
    {
        SaveString(Locales.SettingsKey, language);
        SaveBool(SOUND_KEY, sound);
        SaveBool(MUSIC_KEY, music);
        SaveBool(NOTIFICATIONS_KEY, notifications);
        SaveBool(VIBRATION_KEY, vibration);
        Flush();
    }
}
