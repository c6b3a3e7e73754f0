/*
 * Loads a Lamp from a JSON text laid over the package and checks both outcomes: a filled object,
 * or a ConfigException with the run asked to quit. Overrides have to be in place before the first
 * load, because later loads of the same name return the same object. Lamp and Bulb are made so
 * that each kind of value and each kind of check has a member to act on.
 */
using System.ComponentModel.DataAnnotations;

namespace Halvorn.Engine.Tests;

public sealed class ConfigFilesTests : TestHost
{
    [Fact]
    public void Reads_the_notation_once_a_run_and_keeps_defaults()
    {
        Package.Override("config/lamp.json", """
            { // a comment
              "tint": "#FF000080", "place": [1, 2, 3], "fade": [[0, 0], [1, 2, 0]], "day": "friday",
              "bulbs": [{ "low": 1, "high": 2 },],
            }
            """);
        // Replaces one value inside the file's list, so the bulb comes out as (1, 7) and not (1,
        // 2).
        Package.SetConfig("lamp", "bulbs.0.high", 7);

        var lamp = ConfigFiles.Load<Lamp>("lamp");

        Assert.Equal((new Color(1, 0, 0, 128 / 255f), new Vector3(1, 2, 3)), (lamp.Tint, lamp.Place));
        Assert.Equal((1f, DayOfWeek.Friday, 0.5f), (lamp.Fade.Evaluate(0.5f), lamp.Day, lamp.Power));
        Assert.Equal([new Bulb(1, 7)], lamp.Bulbs);
        Assert.Same(lamp, ConfigFiles.Load<Lamp>("lamp"));
        // A missing file is no failure here: the result is null and no quit is requested, unlike a
        // bad value.
        Assert.Null(ConfigFiles.TryLoad<Lamp>("absent"));
        Assert.False(Runtime.IsQuitRequested);
    }

    /// <summary>
    /// Besides malformed values, these refuse a number for an enum, an unknown key, a key for the
    /// computed IsOn, and null for a list. In the last row the first bulb passes, so the path must
    /// name index 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "tint": "red" }""", "tint: Expected a colour")]
    [InlineData("""{ "place": [1, 2] }""", "place: Expected an array of 3")]
    [InlineData("""{ "fade": [[1, 0], [0, 1]] }""", "fade: The keys of a curve must rise")]
    [InlineData("""{ "day": 3 }""", "day: Expected one of Sunday, Monday")]
    [InlineData("""{ "power": 1.5 }""", "power: The field power must be between 0 and 1")]
    [InlineData("""{ "powr": 1 }""", "powr: ")]
    [InlineData("""{ "isOn": true }""", "isOn: ")]
    [InlineData("""{ "bulbs": null }""", "bulbs: ")]
    [InlineData("""{ "bulbs": [{ "low": 1, "high": 2 }, { "low": 3, "high": 2 }] }""", "bulbs[1].high: is below low")]
    public void A_bad_value_fails_the_run_with_file_field_and_reason(string json, string problem)
    {
        Package.Override("config/lamp.json", json);

        Assert.Throws<ConfigException>(() => ConfigFiles.Load<Lamp>("lamp"));

        Assert.StartsWith($"config/lamp.json: {problem}", Runtime.Failure);
        Assert.True(Runtime.IsQuitRequested);
    }

    private sealed class Lamp
    {
        public Color Tint { get; init; }
        public Vector3 Place { get; init; }
        public Curve Fade { get; init; } = Curve.Linear(0, 1);
        public DayOfWeek Day { get; init; }
        public IReadOnlyList<Bulb> Bulbs { get; init; } = [];

        [Range(0.0, 1.0)]
        public float Power { get; init; } = 0.5f;

        public bool IsOn => Power > 0;
    }

    private sealed record Bulb(int Low, int High) : IValidatedConfig
    {
        /// <summary>
        /// The field is named relative to the bulb; the loader puts "bulbs[1]." before it. Equal
        /// values pass.
        /// </summary>
        public IEnumerable<(string Field, string Reason)> FindProblems() =>
            High < Low ? [("high", "is below low")] : [];
    }
}
