/*
 * Keeps two static lists of key bindings, one for console command lines and one for delegates, and
 * polls both in every frame. The Add overloads fill them and keep a key from being in both,
 * logging an error for a refused one. The default keys are added from the loading queue, so a
 * module that has taken "r" or "u" before that step keeps it.
 */
namespace Halvorn.Framework;

/// <summary>
/// Keys that run a console command or an action, each with an optional variant for when shift is held. Keys go by the
/// names of <see cref="Keyboard"/>, and the first registration of a key wins.
/// </summary>
public sealed class DebugShortcuts : Component
{
    private static readonly RuntimeLocal<List<DebugShortcut<string>>> consoleShortcuts = new(() => []);
    private static readonly RuntimeLocal<List<DebugShortcut<Action>>> actionShortcuts = new(() => []);

    /// <summary>
    /// An empty shiftCommand is stored as null, which means no variant. After Add("r", "reset"), R
    /// runs "reset" and shift+R runs nothing.
    /// </summary>
    public static void Add(string key, string consoleCommand, string shiftCommand = "")
    {
        if (Has(consoleShortcuts.Value, key))
            Refuse(key, $"already is a console shortcut and command \"{consoleCommand}\"");
        else if (Has(actionShortcuts.Value, key))
            Refuse(key, $"is registered as an action shortcut and console command \"{consoleCommand}\"");
        else
            consoleShortcuts.Value.Add(new(key, consoleCommand, shiftCommand == "" ? null : shiftCommand));
    }

    public static void Add(string key, string description, Action action, Action? shiftAction = null)
    {
        // A match in either list refuses the key; the order of the two checks only decides which
        // message is logged.
        if (Has(actionShortcuts.Value, key))
            Refuse(key, "already is an action shortcut and the new action");
        else if (Has(consoleShortcuts.Value, key))
            Refuse(key, "is registered as a console shortcut and the new action shortcut");
        else
            actionShortcuts.Value.Add(new(key, action, shiftAction, description));
    }

    /// <summary>The shortcuts, one to a line.</summary>
    public static string _GetHelpString()
    {
        // Command lines end in a line break while action lines are joined by one, so the two parts
        // meet without a blank line: "R: reset", "U: toggleui", "M: Show cursor".
        var commands = consoleShortcuts.Value.Select(shortcut => shortcut.hasShiftCommand
            ? $"{NameOf(shortcut.key)}: {shortcut.command} / {shortcut.shiftCommand}\n"
            : $"{NameOf(shortcut.key)}: {shortcut.command}\n");
        var actions = actionShortcuts.Value.Select(shortcut => $"{NameOf(shortcut.key)}: {shortcut.description}");
        return string.Concat(commands) + string.Join('\n', actions);
    }

    protected override void BeforeFirstFrame() =>
        ResourceManager.AddToLoadingQueue(InitDefaultShortcuts, typeof(DebugShortcuts));

    protected override void Frame()
    {
        // Letters typed into the console or a text field would otherwise set off shortcuts as
        // well.
        if (DebugConsole.IsVisible() || TextField.HasKeyboard)
            return;

        RunPressed(consoleShortcuts.Value, static command => DebugConsole.Execute(command));
        RunPressed(actionShortcuts.Value, static action => action());
    }

    private static void InitDefaultShortcuts()
    {
        if (App.GetShortcutsConfig().reset)
            Add("r", "reset");
        if (App.GetShortcutsConfig().toggleUi)
            Add("u", "toggleui");
    }

    private static void Refuse(string key, string conflict) =>
        Log.Error($"Key {NameOf(key)} {conflict} can't be attached to it");

    /// <summary>Spells out the punctuation keys, which would get lost in a sentence.</summary>
    private static string NameOf(string key) => key switch
    {
        "." => "Period",
        "/" => "Slash",
        "\\" => "Backslash",
        "[" => "LeftBracket",
        "]" => "RightBracket",
        ";" => "Semicolon",
        "'" => "Quote",
        _ => key.ToUpperInvariant(),
    };

    /// <summary>
    /// The comparison is exact, case included: "r" and "R" count as different keys here.
    /// </summary>
    private static bool Has<T>(List<DebugShortcut<T>> shortcuts, string key)
        where T : class => shortcuts.Exists(shortcut => shortcut.key == key);

    private static void RunPressed<T>(List<DebugShortcut<T>> shortcuts, Action<T> run)
        where T : class
    {
        bool shift = Input.GetKey("left shift") || Input.GetKey("right shift");
        // Counting by index lets a command register another shortcut while this loop runs; a
        // foreach would throw once the list had changed.
        for (int i = 0; i < shortcuts.Count; i++)
        {
            var shortcut = shortcuts[i];
            // Shift selects the variant instead of adding to the plain command, and a null variant
            // ends the matter without falling back to the plain one.
            if (Input.GetKeyDown(shortcut.key) && (shift ? shortcut.shiftCommand : shortcut.command) is { } command)
                run(command);
        }
    }

    /// <summary>
    /// T is a reference type so that null can stand for "no shift variant" with both strings and
    /// delegates.
    /// </summary>
    private sealed record DebugShortcut<T>(string key, T command, T? shiftCommand, string description = "")
        where T : class
    {
        public bool hasShiftCommand => shiftCommand is not null;
    }
}
