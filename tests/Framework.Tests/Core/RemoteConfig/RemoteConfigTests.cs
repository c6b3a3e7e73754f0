/*
 * Checks how remote values are read as types, announced and copied into marked fields.
 * AnalyticsService.Deliver plays the part of the service, and a getter converts the delivered text
 * or gives its default. The announcement waits for the next BeginLevel, when the sync manager also
 * writes the fields marked Remote. With the override switched on, the text comes from a given
 * function instead.
 */
namespace Halvorn.Framework.Tests;

public sealed class RemoteConfigTests : FrameworkHost
{
    private readonly RemoteConfigManager remote;

    public RemoteConfigTests() => remote = Add<RemoteConfigManager>();

    /// <summary>
    /// Integers may have blanks around them but no thousands comma, whereas a float reads 1,500 as
    /// 1500. One bad element rejects a whole list. Texts split at commas and blanks without empty
    /// parts, so separators alone give an empty list and not the default. A line break in a value
    /// is escaped, which keeps the error on one line.
    /// </summary>
    [Theory]
    [InlineData("int", " 42 ", "42", null)]
    [InlineData("int", "-3", "-3", null)]
    [InlineData("int", "1,000", "7", "Error converting remote config \"k\" to \"int\": ")]
    [InlineData("int", "99999999999", "7", "Error converting remote config \"k\" to \"int\": ")]
    [InlineData("ints", "1,2,x", "7|8", "Error converting remote config \"k\" to \"int\" list: ")]
    [InlineData("ints", null, "7|8", null)]
    [InlineData("float", "1.5e2", "150", null)]
    [InlineData("float", "1,500", "1500", null)]
    [InlineData("float", null, "0", null)]
    [InlineData("float", "fast", "0", "Error converting remote config \"k\" with value \"fast\" to \"float\": ")]
    [InlineData("bool", "TRUE", "True", null)]
    [InlineData("bool", "yes", "False", "with key \"k\" did not match \"True\" or \"False\". Received value: yes")]
    [InlineData("bool", "yes\nError: no", "False", ". Received value: yes\\nError: no")]
    [InlineData("bools", "true no", "False", ". Received element value: no")]
    [InlineData("texts", ", a,b  c ,", "a|b|c", null)]
    [InlineData("texts", "", "default", null)]
    [InlineData("texts", " ,", "", null)]
    public void A_getter_reads_the_text_or_complains_and_gives_the_default(
        string getter, string? text, string expected, string? error)
    {
        // Null leaves the key undelivered, so the getter has to fall back to its default.
        if (text is not null)
            AnalyticsService.Deliver("k", text);

        string value = getter switch
        {
            "int" => $"{remote.GetInt("k", 7)}",
            "ints" => string.Join('|', remote.GetIntList("k", [7, 8])),
            "float" => $"{remote.GetFloat("k", 0.0000004f):F0}",
            "bool" => $"{remote.GetBool("k", false)}",
            "bools" => string.Join('|', remote.GetBoolList("k", [false])),
            _ => string.Join('|', remote.GetStringList("k", ["default"])),
        };

        Assert.Equal(expected, value);
        if (error is not null)
            Assert.Contains(error, Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void New_values_are_announced_once_at_the_next_level_start_and_reach_marked_fields()
    {
        Add<RemoteConfigSyncManager>();
        var tuned = new SceneObject("Tuned").Add<Tuned>();
        var announcements = Record<Events.Analytics.RemoteConfigReceived>();
        Load();
        BeginLevel();

        AnalyticsService.Deliver("speed", "2.5");
        AnalyticsService.Deliver("steps", "1 2");
        RunFrames(3);
        // Values that arrive during a level do not change fields until the next one starts.
        Assert.Equal(1, tuned.speed);
        BeginLevel();
        // A second start without new values must not announce again.
        BeginLevel();

        Assert.Single(announcements);
        Assert.Equal((2.5f, "kept"), (tuned.speed, tuned.title));
        Assert.Equal([1, 2], tuned.steps);
        Assert.Equal(["Type of object not supported for remote config: Tuned.ratio/Double"], Log.TakeErrors());
    }

    [Fact]
    public void An_override_replaces_the_service_as_the_source()
    {
        Package.SetConfig("app", "overrideRemoteConfigProvider", true);
        var announcements = Record<Events.Analytics.RemoteConfigReceived>();
        Load();
        AnalyticsService.Deliver("k", "1");
        BeginLevel();
        // With no override function set yet, the service's 1 is ignored and the default comes back
        // with a warning.
        Assert.Equal(7, remote.GetInt("k", 7));
        Assert.Single(Log.Warnings);
        Assert.Empty(announcements);

        remote.SetOverrideGetString((_, _) => "2");
        // Takes the place of a delivery by the service, so that the next level start announces the
        // values.
        remote.OnOverrideRemoteConfigReceived();
        BeginLevel();

        Assert.Equal(2, remote.GetInt("k", 7));
        Assert.Single(announcements);
    }

    private sealed class Tuned : Component
    {
        [Remote("speed")]
        public float speed = 1;

        [Remote("steps")]
        public List<int>? steps = null;

        [Remote("title")]
        public string title = "kept";

        /// <summary>
        /// A double is not supported, so this field is what causes the logged error, even though no
        /// value for "ratio" is delivered.
        /// </summary>
        [Remote("ratio")]
        public double ratio = 1;
    }
}
