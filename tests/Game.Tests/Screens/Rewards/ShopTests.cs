/*
 * Buys from the gem shop and checks what is paid, shown and reported. The constructor boots the
 * game and opens the shop, and xUnit builds a new instance for each test case, so every test
 * starts from a fresh, open shop. Payment is followed through the gem balance, the particle events
 * and the analytics events.
 */
using Halvorn.Framework.Tests;

namespace Steplings.Tests;

public sealed class ShopTests : RewardHost
{
    public ShopTests()
    {
        Boot();
        Screens.Show(nameof(BuiltInShopMenu));
        RunSeconds(1);
    }

    [Fact]
    public void Packs_pay_their_gems_for_an_advert_or_a_purchase()
    {
        var bursts = HearBursts();
        Assert.Equal(["150", "Free"], TextsOf("Pack0"));
        Assert.Equal(["1200", "", "Buy"], TextsOf("Pack2"));

        Tap("Pack0");
        Tap("Pack2");
        WaitFor("MessageBox");
        Assert.Equal(150 + 1200, Gems);
        Assert.Equal([10, 100], bursts());
        Assert.Contains(AnalyticsService.Events, sent => sent.Type == "business" && sent.Id.EndsWith("Gem_3"));
    }

    [Theory]
    [InlineData("Pack0", "AddItem", "Particles", "resource")]
    [InlineData("Pack2", "AddItem", "Particles", "business", "resource")]
    public void A_pack_pays_then_flies_then_is_reported(string pack, params string[] steps)
    {
        List<string> seen = [];
        // Events sent before the tap are skipped by their count.
        int reported = AnalyticsService.Events.Count;
        EventManager.AddListener<Events.Progression.AddItem>(this, () => See("AddItem"));
        EventManager.AddListener<Events.UI.AddItemParticlesWorld>(this, () => See("Particles"));

        Tap(pack);
        RunSeconds(1);
        // A last empty step picks up the reports sent after the particles; [..^1] then cuts the
        // empty step off.
        See("");
        Assert.Equal(steps, seen[..^1]);

        void See(string step)
        {
            // Reports that came in since the last step are listed ahead of the present one, so a
            // report sent before the payment would stand before "AddItem" and fail.
            seen.AddRange(AnalyticsService.Events.Skip(reported).Select(sent => sent.Type)
                .Where(type => type is "business" or "resource"));
            reported = AnalyticsService.Events.Count;
            seen.Add(step);
        }
    }

    [Fact]
    public void The_band_of_gems_drifts_ten_units_a_second_and_jumps_back_after_197()
    {
        var band = WaitFor("BuiltInShopMenu").FindAllBelow<BuiltInShopBackgroundGemGroup>().Single().Object.Rect;
        float start = band.AnchoredPosition.X;
        RunSeconds(10);
        Assert.Equal(100, band.AnchoredPosition.X - start, 0);
        // Now 19.8 seconds have passed: 198 units less the jump of 197 leave about 1.
        RunSeconds(9.8);
        Assert.InRange(band.AnchoredPosition.X - start, 0, 3);
    }

    [Fact]
    public void A_failed_purchase_pays_nothing()
    {
        // The game's store must go before the scripted one takes its place.
        IapProviderInterfaceBase.instance.Remove();
        new SceneObject("Store").Add(new ScriptedStore { OnPurchase = (_, fail) => fail("Cancelled") });
        Tap("Pack1");
        WaitFor("MessageBox");
        Assert.Equal(0, Gems);
        Assert.Contains("Cancelled", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void The_premium_item_turns_to_purchased_while_the_shop_is_open()
    {
        Assert.False(IsVisible("PurchasedGroup"));
        Tap("Premium");
        WaitFor("PurchasedGroup");
        Assert.False(IsVisible("PurchaseDetails"));
    }

    [Fact]
    public void Going_back_asks_for_a_method_that_this_game_lacks()
    {
        Tap("BuiltInShopMenu/BackButton");
        Assert.Equal(["UI method \"HideShop\" not found"], Log.TakeErrors());
    }
}
