namespace Halvorn.Engine;

/// <summary>The languages of the package, and the one in use.</summary>
public static class Locales
{
    /// <summary>The key of the <see cref="SettingsStore"/> that decides the language at start-up.</summary>
    public const string SettingsKey = "selected-locale";

    private static readonly RuntimeLocal<Locale[]> available = new(FindAvailable);
    private static readonly RuntimeLocal<Locale> selected = new(ChooseAtStart);

    public static IReadOnlyList<Locale> Available => available.Value;

    /// <summary>At first the stored language, else the device's, else English. Setting it stores nothing.</summary>
    public static Locale Selected
    {
        get => selected.Value;
        set => selected.Value = value;
    }

    public static Locale? Find(string code) => Available.FirstOrDefault(locale => locale.Code == code);

    private static Locale[] FindAvailable() =>
        [.. Host.Current.Package.List(StringTable.Folder).Select(path => new Locale(path.Split('/')[1])).Distinct()];

    private static Locale ChooseAtStart() =>
        Find(SettingsStore.Current.GetString(SettingsKey))
        ?? Find(Host.Current.Device.Culture.TwoLetterISOLanguageName)
        ?? new Locale("en");
}
