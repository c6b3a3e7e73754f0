/*
 * Drives purchases, restores, consumption and prices against a scripted store and checks the
 * callbacks, events, messages, errors and save file that result. Tests set the store's handlers to
 * answer, refuse, throw or stay silent. Load starts the store and its silent restore, so handlers
 * meant for these must be set before it. Products are named with hyphens in the game and with
 * underscores in the store, as gems-2 and gems_2. Purchases enter a history that allows
 * duplicates.
 */
namespace Halvorn.Framework.Tests;

public sealed class IapManagerTests : MonetizationHost
{
    private const string SaveFile = "Saves/iap.bin";
    /// <summary>
    /// NoAds and Gems2 are history entries in hex; the expected save files carry one for each
    /// recorded purchase.
    /// </summary>
    private const string NoAds = "08 6E6F2D6164732D30";
    private const string Gems2 = "06 67656D732D32";
    private const string RestoreFailed = "Unable to restore purchases at the moment. Please try again later.";

    /// <summary>
    /// Takes the texts of both the success and the failure callback, so a single entry shows that
    /// just one of them ran.
    /// </summary>
    private readonly List<string> outcomes = [];

    [Theory]
    [InlineData("01000000 01", true, false)]
    [InlineData("02000000 00 01000000" + Gems2, false, true)]
    public void Both_versions_of_the_save_file_load(string bytes, bool noAds, bool hasPack)
    {
        Files.SetHex(SaveFile, bytes);
        Load();

        Assert.Equal((noAds, hasPack), (Iap.IsNoAdsPurchased(), Iap.IsPurchased("gems-2")));
    }

    [Fact]
    public void A_purchase_is_recorded_announced_and_saved()
    {
        var purchased = Record<Events.Monetization.Purchased>();
        Load();
        AssertSaved("02000000 00 00000000");

        Buy("gems-2");

        Assert.Equal(["bought gems_2"], outcomes);
        Assert.Equal("gems-2", Assert.Single(purchased).productId);
        Assert.Equal(["Purchase successful!"], Screens.Messages);
        AssertSaved("02000000 00 01000000" + Gems2);
    }

    [Fact]
    public void A_product_that_the_configuration_lacks_is_recorded_but_not_announced_or_consumed()
    {
        var purchased = Record<Events.Monetization.Purchased>();
        Store.ConsumesManually = true;
        Load();

        Buy("gems-7");
        // Gives the consuming loop time to show that it passes over the unknown product.
        RunSeconds(1);

        Assert.Equal(["bought gems_7"], outcomes);
        Assert.True(Iap.IsPurchased("gems-7"));
        Assert.Equal(["Purchase successful!"], Screens.Messages);
        Assert.Empty(purchased);
        Assert.Empty(Store.Calls["consume"]);
    }

    [Fact]
    public void Buying_the_adverts_off_sets_the_flag_with_one_message_and_one_entry()
    {
        var removals = Record<Events.Monetization.NoAdsPurchased>();
        Load();

        Iap.BuyNoAds("Shop");

        Assert.True(Iap.noAdsPurchased);
        Assert.Single(removals);
        Assert.Single(Screens.Messages);
        AssertSaved("02000000 01 01000000" + NoAds);
        Assert.Equal(
            ["Monetization:Iap:Premium:Shop:Start", "Monetization:Iap:Premium:Shop:Success"],
            AnalyticsService.Ids.Where(id => id.StartsWith("Monetization")));
    }

    [Fact]
    public void A_purchase_is_recorded_shown_and_announced_before_the_caller_hears_of_it()
    {
        List<string> steps = [];
        // Counting messages inside each callback fixes the order: record, message, Purchased
        // event, then the caller or the NoAdsPurchased event. A listener can thus rely on
        // IsPurchased being true already.
        EventManager.AddListener<Events.Monetization.Purchased>(steps, () => steps.Add(
            $"announced after {Screens.Messages.Count} message, purchased {Iap.IsPurchased("gems-2")}"));
        EventManager.AddListener<Events.Monetization.NoAdsPurchased>(steps, () => steps.Add(
            $"adverts off after {Screens.Messages.Count} message"));
        Load();

        Iap.Buy("gems-2", _ => steps.Add($"paid after {Screens.Messages.Count} message"), steps.Add);
        Iap.BuyNoAds("Shop");

        Assert.Equal(
        [
            "announced after 1 message, purchased True", "paid after 1 message",
            "announced after 2 message, purchased True", "adverts off after 2 message",
        ], steps);
    }

    [Theory]
    [InlineData("offline", "IAB not initialized yet")]
    [InlineData("busy", "Other purchase in progress")]
    [InlineData("refuses", "declined")]
    [InlineData("throws", "Exception in IAP interface: ")]
    public void A_purchase_that_cannot_be_made_fails_once_and_frees_the_screen(string trouble, string error)
    {
        Store.OnInit = trouble == "offline" ? (_, _) => { } : Store.OnInit;
        Store.OnPurchase = trouble switch
        {
            "refuses" => (_, fail) => fail("declined"),
            "throws" => (_, _) => Throw(),
            _ => (_, _) => { }
            ,
        };
        Load();
        // The first purchase is never answered, so it is still open when the second is asked for
        // and adds nothing to outcomes.
        if (trouble == "busy")
            Buy("gems-1");

        Buy("gems-2");

        Assert.StartsWith(error, Assert.Single(outcomes));
        Assert.StartsWith($"Purchase failed for \"gems-2\": {error}", Log.TakeErrors()[^1]);
        Assert.Equal("Purchase failed.", Screens.Messages[^1]);
        Assert.False(Screens.IsWaiting || Iap.IsPurchased("gems-2"));
    }

    [Fact]
    public void A_slow_store_frees_the_screen_after_five_seconds_and_its_late_answer_still_counts()
    {
        Action? answer = null;
        Store.OnPurchase = (succeed, _) => answer = succeed;
        Load();

        Buy("gems-2");
        Assert.Equal(5.1, RunUntil(() => !Screens.IsWaiting), 0.04);
        AssertErrors("Purchase failed for \"gems-2\": Timed out");
        // The time-out logs an error and frees the screen but leaves the caller's callbacks alone,
        // since a late answer still has to reach the success one.
        Assert.Empty(outcomes);
        answer!();

        Assert.Equal(["bought gems_2"], outcomes);
        Assert.True(Iap.IsPurchased("gems-2"));
    }

    [Fact]
    public void A_purchase_right_after_another_is_not_timed_out_in_its_place()
    {
        Load();
        Buy("gems-1");
        Store.OnPurchase = (_, _) => { };

        Buy("gems-2");
        RunSeconds(1);

        // The first purchase was answered at once; nothing left over from it may end the wait for
        // the second.
        Assert.True(Screens.IsWaiting);
    }

    [Fact]
    public void The_silent_restore_keeps_asking_and_then_restores_without_a_word()
    {
        Store.OnOwned = (_, fail) => fail("offline");
        Load();
        Store.OnOwned = (_, _) => { };
        RunSeconds(15);
        Store.Owns("no_ads_0", "retired_1");
        RunSeconds(60);

        // A failed request is repeated after 10 seconds and an unanswered one after 20. The third
        // is answered, so no other follows.
        Store.Calls.AssertGaps("owned", 10, 20);
        AssertErrors("Failed to get owned products: offline", "User owns product with ID \"retired-1\"");
        Assert.Empty(Screens.Messages);
        // The restored adverts product reaches the file without a purchase, whereas a restored
        // pack waits for a later save. The product that the configuration lacks is only reported.
        AssertSaved("02000000 01 01000000" + NoAds);
    }

    [Fact]
    public void What_the_silent_restore_adds_waits_for_the_next_save()
    {
        var restored = Record<Events.Monetization.PurchaseRestored>();
        Store.Owns("gems_2");
        Load();
        RunSeconds(2);

        Assert.Single(restored);
        Assert.True(Iap.IsPurchased("gems-2"));
        // The pack is known in memory while the file is still unchanged. Buying it again writes
        // two entries, the restored and the bought one.
        Assert.True(Files.HoldsHex(SaveFile, "02000000 00 00000000"));

        Buy("gems-2");
        AssertSaved("02000000 00 02000000" + Gems2 + Gems2);
    }

    [Fact]
    public void A_restore_adds_and_saves_only_what_the_history_lacks()
    {
        var restored = Record<Events.Monetization.PurchaseRestored>();
        Files.SetHex(SaveFile, "02000000 00 01000000" + Gems2);
        Load();
        Store.Owns("gems_2", "gems_2");

        // Restoring compares counts: two owned against one recorded adds one. The report of gems_2
        // that follows finds the product known, so it neither adds nor saves.
        Iap.RestorePurchases(silent: false);
        Iap.RestorePurchase("gems_2");
        RunFrames(10);

        Assert.Single(restored);
        Assert.Equal(["Purchases restored successfully!"], Screens.Messages);
        Assert.True(Files.HoldsHex(SaveFile, "02000000 00 01000000" + Gems2));

        // One that the adapter reports on its own is saved, and with it what the restore added.
        Iap.RestorePurchase("gems_1");
        AssertSaved("02000000 00 03000000" + Gems2 + Gems2 + "06 67656D732D31");
    }

    [Fact]
    public void A_product_that_an_adapter_reports_alone_is_kept_even_when_the_configuration_lacks_it()
    {
        var restored = Record<Events.Monetization.PurchaseRestored>();
        Store.Owns("gems_9");
        Load();
        RunFrames(10);
        // The full restore skips a product that the configuration lacks, while a report for that
        // one product records and saves it. Both log the same error, hence the two lines below.
        Assert.False(Iap.IsPurchased("gems-9"));

        Iap.RestorePurchase("gems_9");

        AssertErrors(
            "User owns product with ID \"gems-9\" that doesn't exist in current config.",
            "User owns product with ID \"gems-9\" that doesn't exist in current config.");
        Assert.Equal("gems-9", Assert.Single(restored).productId);
        AssertSaved("02000000 00 01000000 06 67656D732D39");
    }

    [Fact]
    public void A_restore_that_the_player_asked_for_gives_up_after_ten_seconds()
    {
        Load();
        Store.OnOwned = (_, _) => { };

        Iap.RestorePurchases(silent: false);
        // A second request during the first must not lead to a second message.
        Iap.RestorePurchases(silent: false);

        Assert.Equal(10, RunUntil(() => !Screens.IsWaiting), 0.04);
        Assert.Equal([RestoreFailed], Screens.Messages);
    }

    [Fact]
    public void Consumables_are_consumed_oldest_first_and_retried_until_the_store_takes_them()
    {
        // The script answers the first attempt with a failure and the second with an exception;
        // once it is empty, each attempt succeeds.
        Queue<Action<Action, Action<string>>> script = new([(_, fail) => fail("busy"), (_, _) => Throw()]);
        Store.OnConsume = (succeed, fail) =>
            (script.TryDequeue(out var step) ? step : (_, _) => succeed())(succeed, fail);
        Store.ConsumesManually = true;
        Store.Owns("gems_1", "no_ads_0");
        Load();
        Buy("gems-2");
        RunSeconds(60);

        Assert.Equal(["consume gems_1", "consume gems_1", "consume gems_1", "consume gems_2"], Store.Calls["consume"]);
        // The retry after the refusal comes a frame later, the one after the exception 20 seconds
        // later, and gems_2 follows a frame after gems_1 is taken. no_ads_0 is owned too but is
        // not consumed.
        Store.Calls.AssertGaps("consume", 1 / 60.0, 20, 1 / 60.0);
        AssertErrors("Consume purchase failed for \"gems-1\": busy");
    }

    [Fact]
    public void Prices_are_asked_for_until_they_come_and_the_last_of_two_holds()
    {
        var loaded = Record<Events.Monetization.PricesLoaded>();
        Store.OnPrices = (_, fail) => fail("offline");
        Load();
        Assert.Equal("...", Iap.GetPrice("gems-1"));

        Store.OnPrices = (answer, _) => answer([new("gems_1", "1 €"), new("gems_1", "2 €")]);
        RunSeconds(60);

        // One request names all three store products, and the single gap of 10 seconds shows that
        // the asking ends with the first answer.
        Store.Calls.AssertGaps("prices no_ads_0 gems_1 gems_2", 10);
        AssertErrors("Update prices failed: offline");
        Assert.Single(loaded);
        Assert.Equal("2 €", Iap.GetPrice("gems-1"));
    }

    [Fact]
    public void A_purchase_during_a_restore_goes_ahead_with_a_warning()
    {
        Load();
        Store.OnOwned = (_, _) => { };
        Iap.RestorePurchases(silent: false);

        Buy("gems-1");

        Assert.Equal(["bought gems_1"], outcomes);
        Assert.Equal(["Attempted to purchase \"gems-1\" while restoring purchases."], Log.Warnings);
    }

    [Fact]
    public void A_restore_asked_for_before_the_store_is_ready_is_refused_at_once()
    {
        Store.OnInit = (_, _) => { };
        Load();

        Iap.RestorePurchases(silent: false);

        Assert.Equal([RestoreFailed], Screens.Messages);
        Assert.False(Screens.IsWaiting);
        // The request is not passed on to a store that is not ready, so there is no answer to wait
        // for.
        Assert.Empty(Store.Calls["owned"]);
    }

    [Fact]
    public void An_empty_price_list_is_reported_and_not_asked_for_again()
    {
        var loaded = Record<Events.Monetization.PricesLoaded>();
        Store.OnPrices = (answer, _) => answer([]);
        Load();
        RunSeconds(25);

        AssertErrors("SKU details list received from store contains 0 elements.");
        // An empty list counts as an answer: a failed request would be repeated after 10 seconds,
        // well within these 25.
        Assert.Single(Store.Calls["prices"]);
        Assert.Empty(loaded);
        Assert.Equal("...", Iap.GetPrice("no-ads-0"));
    }

    [Fact]
    public void The_store_is_let_go_when_the_game_quits()
    {
        var store = Store;
        Load();

        Quit();

        Assert.Single(store.Calls["clean up"]);
    }

    [Theory]
    [InlineData("no-ads-0", 2.99, null)]
    [InlineData("gems-1", 1, "Error getting default price for \"gems-1\" with price \"\": ")]
    [InlineData("gems-9", 1, "Product with ID gems-9 not found")]
    public void A_default_price_that_cannot_be_read_is_one(string id, decimal price, string? error)
    {
        // An unreadable price and an unknown product both give 1 and log why, so the caller gets a
        // number in each case.
        Assert.Equal(price, Iap.GetDefaultPriceDecimal(id));
        AssertErrors(error is null ? [] : [error]);
    }

    private void Buy(string id) =>
        Iap.Buy(id, purchase => outcomes.Add($"bought {purchase.storeProductId}"), outcomes.Add);

    /// <summary>
    /// Runs frames until the file holds the bytes, with a limit of 3 seconds, so a save need not be
    /// immediate. The existence check comes first so that a missing file is not compared.
    /// </summary>
    private void AssertSaved(string bytes) =>
        RunUntil(() => Files.Exists(SaveFile) && Files.HoldsHex(SaveFile, bytes), 3);
}
