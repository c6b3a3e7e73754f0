/*
 * Reads settings as text from one of two sources, the host's analytics or an installed override
 * function, and turns them into typed values. The typed getters write their default as text, parse
 * whatever text results and leave errors to ParseAll. Nothing is cached here, so a getter asks the
 * source on each call. Arrival only sets a flag, which the next core Init event turns into
 * RemoteConfigReceived; on that, RemoteConfigSyncManager pulls the values into the marked fields.
 */
using System.Globalization;

namespace Halvorn.Framework;

/// <summary>
/// The settings that operators can change in an installed game. They arrive as texts; a getter that cannot read one
/// logs it and gives the default. New values apply at once, and are announced at the next level start.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private const float SIMULATED_DELAY = 0.01f;

    private bool shouldUpdateConfigs;
    private Func<string, string, string>? overrideGetString;

    public static RemoteConfigManager instance => Singleton.Get<RemoteConfigManager>();

    private static CultureInfo invariant => CultureInfo.InvariantCulture;

    public static bool ConfigEquals(string value, string other) =>
        string.Equals(value, other, StringComparison.OrdinalIgnoreCase);

    public string GetString(string key, string defaultValue)
    {
        if (!App.IsOverrideRemoteConfigProviderEnabled())
            return Host.Current.Analytics.GetRemoteValue(key, defaultValue);
        // With the override asked for, analytics is not consulted even when no function is
        // installed.
        if (overrideGetString is not null)
            return overrideGetString(key, defaultValue);

        Log.Warning("Override remote config provider is enabled but override function is not provided");
        return defaultValue;
    }

    /// <summary>The pieces of a text between its commas and blanks.</summary>
    public List<string> GetStringList(string key, List<string> defaultValue) =>
        GetString(key, "") is [_, ..] text
            ? [.. text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)]
            : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        Get(key, defaultValue, Format, ParseInt, (_, error) => $"{Converting(key)} to \"int\": {error}");

    public List<int> GetIntList(string key, List<int> defaultValue) =>
        GetList(key, defaultValue, Format, ParseInt, (_, error) => $"{Converting(key)} to \"int\" list: {error}");

    public float GetFloat(string key, float defaultValue) => Get(
        key, defaultValue, Format, ParseFloat,
        (text, error) => $"{Converting(key)} with value \"{text}\" to \"float\": {error}");

    public List<float> GetFloatList(string key, List<float> defaultValue) =>
        GetList(key, defaultValue, Format, ParseFloat, (_, error) => $"{Converting(key)} to \"float\" list: {error}");

    public bool GetBool(string key, bool defaultValue) =>
        Get(key, defaultValue, Format, ParseBool, (text, _) => $"{NotBool(key)}. Received value: {text}");

    public List<bool> GetBoolList(string key, List<bool> defaultValue) =>
        GetList(key, defaultValue, Format, ParseBool, (text, _) => $"{NotBool(key)}. Received element value: {text}");

    /// <summary>Installs the source that is used while the application's configuration asks for an override.</summary>
    /// <param name="getString">Gives the text for a key and a default.</param>
    public void SetOverrideGetString(Func<string, string, string> getString) => overrideGetString = getString;

    /// <summary>For the override source to report new values.</summary>
    public void OnOverrideRemoteConfigReceived() => OnValuesArrived();

    /// <summary>
    /// Only raises the flag after the delay; no value changes, and listeners hear of it at the next
    /// level start.
    /// </summary>
    public IEnumerator<Wait> SimulateRemoteConfigReceive()
    {
        yield return Wait.RealSeconds(SIMULATED_DELAY);
        OnValuesArrived();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, AnnounceNewValues);
        // With an override the analytics event is not followed, and that source has to call
        // OnOverrideRemoteConfigReceived itself.
        if (!App.IsOverrideRemoteConfigProviderEnabled())
            Host.Current.Analytics.RemoteValuesArrived += OnValuesArrived;
    }

    protected override void Destroyed() => Host.Current.Analytics.RemoteValuesArrived -= OnValuesArrived;

    private static string Format(int value) => value.ToString(invariant);

    /// <summary>
    /// A default that the source hands back has been through this text and keeps six decimals:
    /// 0.1234567f returns as 0.123457.
    /// </summary>
    private static string Format(float value) => value.ToString("0.000000", invariant);

    private static string Format(bool value) => value.ToString();

    /// <summary>
    /// Beyond the int range, as with "3000000000", this throws an OverflowException, which ParseAll
    /// treats like an unreadable text.
    /// </summary>
    private static int ParseInt(string text) => int.Parse(text, invariant);

    /// <summary>
    /// The invariant culture takes the comma for a thousands separator, so "1,5" reads as 15
    /// whatever the device's language.
    /// </summary>
    private static float ParseFloat(string text) => float.Parse(text, invariant);

    /// <summary>
    /// Stricter than bool.Parse, which would allow blanks around the word: "TRUE" passes, " true"
    /// and "1" do not. The FormatException is one that ParseAll catches.
    /// </summary>
    private static bool ParseBool(string text) =>
        ConfigEquals(text, bool.TrueString) || ConfigEquals(text, bool.FalseString)
            ? bool.Parse(text)
            : throw new FormatException();

    private static string Converting(string key) => $"Error converting remote config \"{key}\"";

    private static string NotBool(string key) =>
        $"Value of remote config with key \"{key}\" did not match \"True\" or \"False\"";

    /// <summary>All the texts as values; null, after a complaint, as soon as one cannot be read.</summary>
    private static List<T>? ParseAll<T>(List<string> texts, Func<string, T> parse, Complaint complain)
    {
        List<T> values = [];
        try
        {
            texts.ForEach(text => values.Add(parse(text)));
            return values;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // A value is added only after it was parsed, so the count is the index of the text
            // that failed: with "1", "x", "3" it is 1, which names "x".
            Log.Error(complain(Log.Escape(texts[values.Count]), exception.Message));
            return null;
        }
    }

    private T Get<T>(string key, T fallback, Func<T, string> format, Func<string, T> parse, Complaint complain) =>
        ParseAll([GetString(key, format(fallback))], parse, complain) is [var value] ? value : fallback;

    /// <summary>
    /// One unreadable piece discards the whole list: "1,x,3" gives the fallback, not 1 and 3. An
    /// empty text also leads to the fallback's values, but a text of only commas or blanks gives an
    /// empty list.
    /// </summary>
    private List<T> GetList<T>(
        string key, List<T> fallback, Converter<T, string> format, Func<string, T> parse, Complaint complain) =>
        ParseAll(GetStringList(key, fallback.ConvertAll(format)), parse, complain) ?? fallback;

    private void OnValuesArrived() => shouldUpdateConfigs = true;

    private void AnnounceNewValues()
    {
        // Several arrivals between two level starts make one announcement.
        if (shouldUpdateConfigs)
            EventManager.Call<Events.Analytics.RemoteConfigReceived>();
        shouldUpdateConfigs = false;
    }

    private delegate string Complaint(string text, string error);
}
