/*
 * Checks how A/B tests are validated, how players are assigned to variants, and what is then saved
 * and reported. The constructor configures the tests "x" and "y"; a test may add "z" or plant a
 * save file, and then calls Play to run a session up to its second level. Results are read from
 * GetVariant, the bytes of the save file, the analytics ids and the custom dimensions. The
 * configuration and the file must be in place before Play.
 */
using Value = Halvorn.Framework.AbTest.Test.Value;

namespace Halvorn.Framework.Tests;

public sealed class AbTestTests : FrameworkHost
{
    private const string Path = "Saves/test.bin";

    // Each test always draws "a", and gives "b" to players who were there before it.
    public AbTestTests()
    {
        // The second argument is the weight and the third the id. Weight 0 keeps "b" out of the
        // draw, and id 7 shows up as "07" in the reports and as "Group_07".
        Value[] values = [new("a", 1, 7), new("b", 0, 2)];
        Package.SetConfig("ab-tests", "test1", new { key = "x", values, defaultIndexForNonParticipants = 1 });
        Package.SetConfig("ab-tests", "test3", new { key = "y", values, defaultIndexForNonParticipants = 1 });
    }

    private IEnumerable<string> Reports => AnalyticsService.Ids.Where(id => id.StartsWith("ABTest"));

    /// <summary>
    /// Each row breaks one rule and expects that diagnostic alone: an id above 20, an id shared
    /// with "a", an index past the two values, an empty name. The -1 draws no complaint of its own.
    /// </summary>
    [Theory]
    [InlineData("b", 1, 21, -1, "Id must be between 1 and 20!")]
    [InlineData("b", 1, 1, -1, "Same id is not allowed!")]
    [InlineData("b", 1, 2, 2, "Default index is not valid!")]
    [InlineData("", 1, 2, 1, "Variant must not be empty!")]
    public void An_ill_formed_test_is_inactive(string variant, int weight, int id, int defaultIndex, string diagnostic)
    {
        AppInfo.IsInsideEditor = true;
        var test = new AbTest.Test
        {
            key = "x",
            values = [new("a", 0, 1), new(variant, weight, id)],
            defaultIndexForNonParticipants = defaultIndex,
        };

        test.Init();

        Assert.False(test.IsActive());
        Assert.Equal([diagnostic], Log.TakeErrors());
    }

    [Fact]
    public void A_test_without_a_positive_weight_is_valid_but_draws_no_variant()
    {
        AppInfo.IsInsideEditor = true;
        Value[] values = [new("a", 0, 1), new("b", -1, 2)];
        var test = new AbTest.Test { key = "z", values = values };
        test.Init();
        Assert.True(test.IsActive());
        // The weights come back as they were given, neither normalised nor raised to zero.
        Assert.Equal([0, -1], test.GetProbabilities());
        Assert.Empty(Log.TakeErrors());
        AppInfo.IsInsideEditor = false;
        Package.SetConfig("ab-tests", "test2", new { key = "z", values });

        Play();

        Assert.Null(AbTest.GetVariant("z"));
        Assert.Equal(["ABTest:00_x:07_a", "ABTest:02_y:07_a"], Reports);
        // "z" leaves no entry, so the count is 2. The byte after each variant is 01 for a new
        // player and 00 for one who was there before.
        Assert.True(Files.HoldsHex(Path, "01000000 02000000 0178 0161 01 0179 0161 01"));
    }

    [Fact]
    public void A_new_player_is_reported_once_and_keeps_the_groups()
    {
        Play();
        Assert.True(Files.HoldsHex(Path, "01000000 02000000 0178 0161 01 0179 0161 01"));
        // The ids stay while the dimensions go, so the end of the test shows that the second run
        // sets the dimensions again without reporting again.
        AnalyticsService.Dimensions.Clear();
        Relaunch();
        Play();

        Assert.Equal(["ABTest:00_x:07_a", "ABTest:02_y:07_a"], Reports);
        Assert.Equal(new Dictionary<int, string> { [1] = "Group_07", [3] = "Group_07" }, AnalyticsService.Dimensions);
    }

    [Fact]
    public void An_old_player_keeps_what_still_exists_and_gets_the_default_for_the_rest_unreported()
    {
        // The first layout: "x" is "a", "y" is a variant that is gone, and "z" is a test that is.
        Files.SetHex(Path, "00000000 036F6C64 03000000 0178 0161 0179 0171 017A 0161");

        Play();

        Assert.Equal(("a", "b", null), (AbTest.GetVariant("x"), AbTest.GetVariant("y"), AbTest.GetVariant("w")));
        // "x" keeps its variant, "y" gets the default at index 1, and the entry for the vanished
        // "z" is carried along.
        Assert.True(Files.HoldsHex(Path, "01000000 03000000 0178 0161 00 0179 0162 00 017A 0161 00"));
        Assert.Empty(Reports);
        Assert.Empty(AnalyticsService.Dimensions);
    }

    [Fact]
    public void A_new_players_variant_that_is_gone_and_cannot_be_replaced_sets_no_dimension()
    {
        AppInfo.IsInsideEditor = true;
        // The only value has weight 0, so nothing can be drawn to replace the stored "g".
        Package.SetConfig("ab-tests", "test2", new { key = "z", values = new Value[] { new("c", 0, 3) } });
        Files.SetHex(Path, "01000000 01000000 017A 0167 01");

        Play();

        Assert.Equal("g", AbTest.GetVariant("z"));
        Assert.Equal(["Variant is not Reinitialized!"], Log.TakeErrors());
        // Dimension 2 belongs to "test2"; the dimension numbers follow the numbers in the
        // configuration names.
        Assert.DoesNotContain(2, AnalyticsService.Dimensions.Keys);
    }

    /// <summary>
    /// Begins two levels, so that a report repeated at the second would show up.
    /// </summary>
    private void Play()
    {
        AddBasicServices();
        Add<AbTest>();
        Load();
        AbTest.Initialize();
        BeginLevel();
        BeginLevel();
    }
}
