/*
 * Checks when the rating, social and no-ads offers fall due, how often they return and what
 * offers.bin remembers. LoadAt writes a level into progress.bin and loads the managers; the tests
 * then raise level events or call the offer methods, and read the outcome from the manager, the
 * opened screens or the file. The leading number of the file grows with its content: 0 holds the
 * rating record, 1 adds the reserved one and 2 the social one.
 */
namespace Halvorn.Framework.Tests;

public sealed class OfferManagerTests : MonetizationHost
{
    /// <summary>
    /// A record is a flag byte and a little-endian level. In Rated the flag is cleared while level
    /// 4 stays.
    /// </summary>
    private const string Reserved = "00 00000000";
    private const string Rated = "00 04000000";

    private readonly OfferManager offers;

    public OfferManagerTests()
    {
        Add<Progression>();
        Add<LevelManager>();
        Add<ChallengesManager>();
        offers = Add<OfferManager>();
        Screens.Object.Child("Canvas").AddElement("NoAdsOffer").With(new CanvasGroup()).Add<UiElement>();
    }

    [Fact]
    public void The_review_opens_once_shortly_after_the_start_of_level_4()
    {
        LoadAt(3);
        BeginLevel();
        // The rating is set for level 4 and the social offer for level 6.
        AssertFile($"02000000 01 04000000 {Reserved} 01 06000000");
        EventManager.Call(new Events.Progression.Win(0, false, 0));
        Assert.Equal((true, 0), (MessageManager.AskBool("IsRateOfferReady"), Review.Launches));

        BeginLevel();
        Assert.Equal(0.3, RunUntil(() => Review.Launches > 0), 0.07);
        BeginLevel();

        AssertFile($"02000000 {Rated} {Reserved} 01 06000000");
        Assert.Equal((false, 1), (MessageManager.AskBool("IsRateOfferReady"), Review.Launches));
    }

    [Fact]
    public void The_rating_is_due_from_the_level_that_the_configuration_names()
    {
        Package.SetConfig("progression", "rateOfferLevel", 7);
        LoadAt(1);
        AssertFile($"02000000 01 07000000 {Reserved} 01 06000000");
        Assert.Equal((false, true), (offers.ShouldShowRateOffer(6), offers.ShouldShowRateOffer(7)));
    }

    /// <summary>
    /// Showing the offer moves it to level 21 (0x15), or to 71 (0x47) when 21 was its turn. Shown
    /// at level 16, or on a schedule of 10, it is dropped: the flag clears and the level stays.
    /// Files without a social record start from level 6, and the reserved record is written back
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(8, $"00000000 {Rated}", "01 15000000")]
    [InlineData(15, $"02000000 {Rated} {Reserved} 01 06000000", "01 15000000")]
    [InlineData(16, $"01000000 {Rated} {Reserved}", "00 06000000")]
    [InlineData(21, $"02000000 {Rated} 01 09000000 01 15000000", "01 47000000")]
    [InlineData(12, $"02000000 {Rated} {Reserved} 01 0A000000", "00 0A000000")]
    public void The_social_offer_is_put_off_or_dropped_once_shown(int level, string file, string schedule)
    {
        Files.SetHex("Saves/offers.bin", file);
        LoadAt(level);
        Assert.True(offers.ShouldShowInstagramOffer());

        offers.OnShowInstagramOffer();

        Assert.False(offers.ShouldShowInstagramOffer());
        AssertFile($"02000000 {Rated} {Reserved} {schedule}");
    }

    [Theory]
    [InlineData(10, null)]
    [InlineData(9, "too early")]
    [InlineData(10, "bought")]
    [InlineData(10, "no advert due")]
    [InlineData(10, "rating due")]
    public void The_large_offer_comes_once_a_run_from_level_10_where_an_advert_would(int level, string? obstacle)
    {
        // A due rating keeps the offer away, so the other cases start with the rating done.
        if (obstacle != "rating due")
            Files.SetHex("Saves/offers.bin", $"00000000 {Rated}");
        Pacing.IsGentle = obstacle == "no advert due";
        LoadAt(level);
        if (obstacle == "bought")
            Iap.RestorePurchase("no_ads_0");

        Assert.Equal(obstacle is null, IsOfferedAtLevelStart());
        if (obstacle is null)
            Assert.False(IsOfferedAtLevelStart());

        bool IsOfferedAtLevelStart()
        {
            // Waits out the advert interval, since the offer comes only where an advert could.
            RunSeconds(Pacing.GetInterstitialAdInterval() + 1);
            BeginLevel();
            RunSeconds(0.4);
            return Screens.stack.Count > 0;
        }
    }

    [Fact]
    public void The_small_offer_rests_for_some_levels_at_first_and_longer_after_each_showing()
    {
        LoadAt(1);
        Assert.InRange(StartsUntilDue(), 5, 7);

        for (int i = 0; i < 20; i++)
        {
            offers.OnShowSmallNoAdsOffer();
            Assert.InRange(StartsUntilDue(), 8, 13);
        }

        int StartsUntilDue()
        {
            int starts = 0;
            // The cap of 20 lies outside both expected ranges, so an offer that never falls due
            // fails the test instead of hanging it.
            for (; starts < 20 && !offers.ShouldShowSmallNoAdsOffer(); starts++)
                EventManager.Call<Events.Progression.Start>();
            return starts;
        }
    }

    private void LoadAt(int level)
    {
        // The two hex digits fill the lowest byte, so the level must not exceed 255.
        Files.SetHex("Saves/progress.bin", $"00000000 {level:X2}000000 00000000 01000000");
        Load();
    }

    private void AssertFile(string hex) => AssertSaved("offers.bin", hex);
}
