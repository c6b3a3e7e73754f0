namespace Halvorn.Engine;

/// <summary>
/// The commands of a debug console. A command answers to <c>area.name</c> and, unless one without an area or an earlier
/// one has that name, to its bare name; case does not matter. All that a command line has to say goes to the log.
/// </summary>
public sealed class CommandTable
{
    private readonly List<ConsoleCommand> commands = [];

    public CommandTable() => Add(new ConsoleCommand("", "help", "Lists the commands", Help));

    public void Add(ConsoleCommand command)
    {
        if (commands.Exists(known => Same(known.FullName, command.FullName)))
            Log.Error($"There is already a console command \"{command.FullName}\".");
        else
            commands.Add(command);
    }

    /// <returns>Whether the line named a command, gave it fitting arguments and ran without an exception.</returns>
    public bool Execute(string line)
    {
        var words = Split(line);
        if (words.Count == 0)
            return false;
        if (Find(words[0]) is { } command)
            return command.Run(words[1..]);

        Log.Warning($"Unknown command \"{words[0]}\". Type help for a list.");
        return false;
    }

    /// <summary>Cuts a line at its blanks, except between double quotes; an unclosed quote runs to the end.</summary>
    private static List<string> Split(string line) =>
    [
        .. line.Split('"').SelectMany((piece, index) =>
            index % 2 == 1 ? [piece] : piece.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)),
    ];

    private static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    private ConsoleCommand? Find(string name) =>
        commands.Find(command => Same(command.FullName, name)) ?? commands.Find(command => Same(command.Name, name));

    private void Help()
    {
        foreach (var command in commands.OrderBy(command => command.Area, StringComparer.Ordinal))
            Log.Info($"{command.Usage}: {command.Description}");
    }
}
