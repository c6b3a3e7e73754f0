using System.Text.RegularExpressions;

namespace Steplings.Tests;

public sealed partial class QueriesTests : GameHost
{
    /// <summary>The no-internet overlay's gaps, which it asks with a fallback.</summary>
    private static readonly string[] answeredByNobody = [Queries.NO_INTERNET_POPUP_SESSION, Queries.NO_INTERNET_POPUP_LEVEL];

    [Fact]
    public void The_game_answers_every_query_but_the_overlays_gaps()
    {
        Start();
        WaitForLevel();
        Log.TakeErrors();

        foreach (var (name, answer) in Queries.All.Where(query => !answeredByNobody.Contains(query.Name)))
        {
            if (answer == typeof(int))
                MessageManager.AskInt(name);
            else if (answer == typeof(bool))
                MessageManager.AskBool(name);
            else
                Assert.NotNull(MessageManager.AskGameObject(name));
        }

        Assert.Empty(Log.TakeErrors());
        Assert.Equal(-1, MessageManager.AskInt(Queries.NO_INTERNET_POPUP_LEVEL, -1));
        Assert.Equal(-1, MessageManager.AskInt(Queries.NO_INTERNET_POPUP_SESSION, -1));
    }

    [Fact]
    public void The_list_holds_every_name_once() =>
        Assert.Equal(NameLists.TextsIn(typeof(Queries)).Order(), Queries.All.Select(query => query.Name).Order());

    /// <summary>A name held anywhere else, even in a constant of its own, could drift from the list unseen.</summary>
    [Fact]
    public void Modules_ask_and_answer_only_names_from_the_list()
    {
        string[] unlisted =
        [
            .. SourceTree.CodeFiles("src").SelectMany(file => Query().Matches(File.ReadAllText(file))
                .Where(call => !call.Groups[1].Value.StartsWith("Queries.", StringComparison.Ordinal))
                .Select(call => $"{Path.GetFileName(file)}: {call.Value}…) names no query of the list")),
        ];

        Assert.True(unlisted is [], string.Join('\n', unlisted));
    }

    /// <summary>A question or an answer on the bus, with the expression that names it.</summary>
    [GeneratedRegex(@"MessageManager\.(?:Ask\w*|Listen)\(([^,)]*)")]
    private static partial Regex Query();
}
