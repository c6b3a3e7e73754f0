/*
 * Runs typed lines through a CommandTable and checks the answers, which are collected in a list
 * from the log's Written event. What a command returns is logged as its answer, and so is the
 * reason when a line cannot be run; Execute itself tells only whether the command succeeded.
 */
namespace Halvorn.Engine.Tests;

public sealed class CommandTableTests : TestHost
{
    private readonly CommandTable table = new();
    private readonly List<string> said = [];

    public CommandTableTests()
    {
        Engine.Log.Written += entry => said.Add(entry.Message);
        table.Add(new ConsoleCommand("roulette", "reset", "Resets the timer", () => "timer"));
        table.Add(new ConsoleCommand("", "reset", "Resets the scene", () => "scene"));
        table.Add(new ConsoleCommand("maths", "scale", "Multiplies", (int count, float factor) => count * factor));
        table.Add(new ConsoleCommand("text", "join", "Joins", (string a, string b) => $"{a}|{b}"));
    }

    /// <summary>
    /// A bare name finds the command without an area first, so "reset" is the scene's, yet "scale"
    /// alone still finds maths.scale. Case and extra spaces do not matter, and quotes keep a space
    /// or an empty argument. 9999999999 is beyond an int and gets the same answer as a fraction.
    /// </summary>
    [Theory]
    [InlineData("reset", true, "scene")]
    [InlineData("roulette.reset", true, "timer")]
    [InlineData("  SCALE  -3   0.5 ", true, "-1.5")]
    [InlineData("text.join \"two words\" \"\"", true, "two words|")]
    [InlineData("jump", false, "Unknown command \"jump\". Type help for a list.")]
    [InlineData("scale 1", false, "Wrong number of arguments. Usage: maths.scale <count> <factor>")]
    [InlineData("scale 1.5 2", false, "\"1.5\" is not a whole number. Usage: maths.scale <count> <factor>")]
    [InlineData("scale 9999999999 2", false,
        "\"9999999999\" is not a whole number. Usage: maths.scale <count> <factor>")]
    public void A_line_runs_its_command_or_says_what_is_wrong(string line, bool runs, string answer)
    {
        Assert.Equal(runs, table.Execute(line));
        Assert.Equal([answer], said);
    }

    [Fact]
    public void Help_lists_the_commands_by_area()
    {
        table.Execute("help");

        // The table brings help itself. Commands without an area come first, then the areas by
        // alphabet, although roulette was added before the others; cutting at the first colon or
        // space leaves the name.
        Assert.Equal(
            ["help", "reset", "maths.scale", "roulette.reset", "text.join"],
            said.Select(line => line.Split(':', ' ')[0]));
    }

    [Fact]
    public void A_command_that_throws_is_logged_and_fails()
    {
        table.Add(new ConsoleCommand("", "crash", "Throws", void () => throw new InvalidOperationException("Boom")));

        // The exception must not leave Execute; it becomes a false result and one line with type,
        // message and command.
        Assert.False(table.Execute("crash"));
        Assert.Equal("InvalidOperationException: Boom (crash)", Assert.Single(said));
        Log.TakeErrors();
    }
}
