/*
 * Compares the selected locale and the key with the pair last shown, on enabling and in each late
 * frame, and looks the text up only when they differ.
 */
namespace Halvorn.Engine;

/// <summary>
/// Keeps its object's <see cref="Label"/> showing an entry of a string table in the selected language.
/// </summary>
public sealed class LocalizedLabel() : Component
{
    [RunningState]
    private (Locale? Locale, string Key) shown;

    public LocalizedLabel(string table, string key)
        : this() => (Table, Key) = (table, key);

    public string Table { get; init; } = "";

    public string Key { get; set; } = "";

    protected override void Enabled() => Refresh();

    protected override void LateFrame() => Refresh();

    private void Refresh()
    {
        var locale = Locales.Selected;
        if (shown == (locale, Key))
            return;

        // Stored before the lookup, so a missing text is logged once per change and not again
        // every frame.
        shown = (locale, Key);
        string? text = StringTable.Find(locale, Table)?.GetValueOrDefault(Key);
        if (text is null)
            Log.Error($"{Object.Path}: the table \"{Table}\" has no text \"{Key}\" for \"{locale.Code}\".");
        Object.Get<Label>().Text = text ?? Key;
    }
}
