namespace Halvorn.Framework;

/// <summary>The one way to a translated text.</summary>
public static class LocalizationUtils
{
    /// <summary>The string table of the foundation and the services.</summary>
    public const string CORE_TABLE = "Halvorn.Framework.Core";

    /// <summary>
    /// The text of a key in the selected locale, or the fallback as it stands when there is none or it is empty.
    /// </summary>
    /// <param name="arguments">The values for the text's "{0}", "{1}" and so on.</param>
    public static string GetLocalizedString(string tableName, string key, string fallback, params object[]? arguments)
    {
        try
        {
            if (StringTable.Find(Locales.Selected, tableName) is not { } table)
                return fallback;
            if (table.TryGetValue(key, out string? text) && text.Length == 0)
                return fallback;
            if (text is not null)
                return arguments is [_, ..] ? string.Format(Host.Current.Device.Culture, text, arguments) : text;

            Log.Warning($"No translation found for '{key}' in {tableName}");
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }

        return fallback;
    }
}
