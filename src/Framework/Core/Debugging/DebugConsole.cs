namespace Halvorn.Framework;

/// <summary>The debug console. Every module registers its commands here, grouped by area.</summary>
public sealed class DebugConsole : Component
{
    private static readonly RuntimeLocal<CommandTable> commands = new(() => new CommandTable());

    /// <param name="action">
    /// Any method or lambda. The words typed after the name become its parameters, and what it returns is shown.
    /// </param>
    /// <param name="namespaceName">The command's area; it can also be typed as <c>area.name</c>.</param>
    public static void AddCommand(string name, string description, Delegate action, string namespaceName = "") =>
        commands.Value.Add(new ConsoleCommand(namespaceName, name, description, action));

    /// <summary>Runs a line as if it had been typed into the console.</summary>
    /// <returns>Whether the command ran; if not, the log says why.</returns>
    public static bool Execute(string commandLine) => commands.Value.Execute(commandLine);
}
