namespace Halvorn.Framework;

/// <summary>Tells the player something about an advert or a purchase, in the game's message box.</summary>
internal static class ServiceMessage
{
    private const string TABLE = LocalizationUtils.CORE_TABLE;

    public static string Localize(string key, string fallback) =>
        LocalizationUtils.GetLocalizedString(TABLE, key, fallback);

    public static void Show(string text) => UiManagerBase.main!.Invoke(UiMethods.SHOW_MESSAGE, text);
}
