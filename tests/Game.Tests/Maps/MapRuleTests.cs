namespace Steplings.Tests;

public sealed class MapRuleTests : RaceHost
{
    private const string Plain = "'size': [24, 20], 'steps': 8, 'bridges': [-4, 4]";

    [Theory]
    [InlineData("stages[0].size: width and depth", "'size': [24, 0], 'steps': 8")]
    [InlineData("stages[0].size: each colour needs 15", "'size': [12, 12], 'steps': 8, 'bridges': [0]")]
    [InlineData("stages[0].bridges: a stage needs", "'size': [24, 20], 'steps': 8")]
    [InlineData("stages[0].steps: ways that rivals share", "'size': [24, 20], 'steps': 12, 'bridges': [-4, 4]")]
    [InlineData("stages[0].bridges[1]: must begin and end", "'size': [24, 20], 'steps': 8, 'bridges': [0, 11]")]
    [InlineData("stages[0].bridges[0]: lies too close to stages[0].ladders[0]", Plain + ", 'ladders': [-2]")]
    [InlineData("stages[0].bridges[0]: is too steep", Plain + ", 'rise': 3")]
    [InlineData("stages[0].bridges[0]: bends too sharply", Plain + ", 'bend': 4")]
    [InlineData("stages[0].ladders[0]: must lead up", Plain + ", 'ladders': [0]")]
    [InlineData("stages[0].holes[0]: must lie 3.5 units", Plain + ", 'holes': [{ 'size': [4, 4], 'at': [8, 4] }]")]
    [InlineData("stages[0].start: every figure", Plain + ", 'holes': [{ 'size': [4, 4] }]")]
    [InlineData("stages[0].dummy: must stand", Plain + ", 'dummy': [11, 0]")]
    [InlineData("stages[0].powerUps: must lie", Plain + ", 'powerUps': [[0, 12]]")]
    [InlineData("stages[0].spinners: must leave", Plain + ", 'spinners': [[10, 0]]")]
    [InlineData("stages[2].entries: 2 figures", Plain, Plain + ", 'entries': 2", Plain + ", 'entries': 3")]
    [InlineData(
        "stages[0].shortcuts[0]: needs 6 units",
        Plain + ", 'shortcuts': [{ 'kind': 'slide', 'x': 0, 'steps': 4 }]")]
    [InlineData(
        "stages[0].shortcuts[0]: a ride cannot lead to the finish",
        "'size': [24, 20], 'steps': 12, 'bridges': [-8, -4, 4], "
            + "'shortcuts': [{ 'kind': 'trampoline', 'x': 0, 'steps': 3 }]")]
    [InlineData(
        "stages[0].shortcuts: a stage with a ride needs two",
        "'size': [24, 20], 'steps': 8, 'bridges': [4], 'shortcuts': [{ 'kind': 'elevator', 'x': 0, 'steps': 3 }]",
        Plain)]
    [InlineData(
        "stages[0].shortcuts[0]: runs into the stage that it skips",
        Plain + ", 'shortcuts': [{ 'kind': 'causeway', 'x': 0, 'steps': 9, 'skips': true }]",
        Plain,
        Plain)]
    [InlineData(
        "stages[2].entries: a stage that a shortcut lands on",
        Plain + ", 'shortcuts': [{ 'kind': 'trampoline', 'x': 0, 'steps': 3, 'skips': true }]",
        Plain,
        Plain + ", 'entries': 3")]
    public void A_broken_rule_is_named_with_its_field(string expected, params string[] stages)
    {
        string json = $"{{ 'stages': [{string.Join(',', stages.Select(stage => $"{{ {stage} }}"))}] }}"
            .Replace('\'', '"');

        var refusal = Assert.Throws<ConfigException>(() => StrictJson.Parse<MapPlan>(json, "a.json"));

        Assert.StartsWith($"a.json: {expected}", refusal.Message);
    }

    [Fact]
    public void A_broken_map_stops_the_game_when_it_is_loaded()
    {
        Package.Override("maps/level-02.json", """{ "stages": [{ "size": [24, 20], "steps": 8 }] }""");
        Boot();

        Command("level 2");
        RunUntil(() => Runtime.Failure is not null);

        Assert.Equal("maps/level-02.json: stages[0].bridges: a stage needs a bridge or a ladder", Runtime.Failure);
        Assert.Single(Log.TakeErrors());
    }
}
