/*
 * Plays the settings menu, the offer to remove adverts and the rating offer in the whole game, by
 * tapping what is drawn and letting the clock run. Tests of the settings go in through
 * OpenSettings, which boots the game itself, so configuration and saved files must be in place
 * before it is called. After a tap a test runs frames or seconds where the game needs time to
 * follow. The outcome is read from visible texts and pictures, and from records such as pending
 * notifications, played haptics and analytics events.
 */
namespace Steplings.Tests;

public sealed class SettingsAndOfferTests : RewardHost
{
    [Fact]
    public void The_switches_and_the_language_hold_after_a_relaunch()
    {
        OpenSettings();
        // Vibration is left alone, so its "AN" after the relaunch shows that the other switches do
        // not carry it along.
        Tap("SoundButton");
        Tap("NotificationsButton");
        // One press leads from English to German, which is why the texts after the relaunch are
        // expected in German.
        Tap("Language/Button");
        Relaunch();

        Tap("SettingsButton");
        Assert.Equal(["Ton", "AUS"], TextsOf("Panel/Sound"));
        Assert.Equal(["Vibration", "AN"], TextsOf("Panel/Vibration"));
        Assert.Equal(["Mitteilungen", "AUS"], TextsOf("Panel/Notifications"));
        Assert.Equal(["Deutsch"], TextsOf("Language/Button"));

        RunSeconds(1);
        Tap("Language/Button");
        Assert.Equal(["Language", "English"], TextsOf("Panel/Language"));
    }

    [Theory]
    [InlineData(false, "fr")]
    [InlineData(true, "de")]
    public void The_language_button_starts_from_the_first_language_or_does_nothing_with_only_one(
        bool onlyEnglish, string stored)
    {
        if (onlyEnglish)
            Package.SetConfig("app", "enabledLocales", new[] { new { localeName = "en" } });
        Boot();
        Preferences.instance.language = stored;
        Tap("SettingsButton");
        RunSeconds(1);
        Tap("Language/Button");
        // With one language the button reads English while the preference is still "de", so the
        // press has changed nothing. With several, the press replaces the stored "fr" by "en".
        Assert.Equal(["English"], TextsOf("Language/Button"));
        Assert.Equal(onlyEnglish ? stored : "en", Preferences.instance.language);
    }

    [Theory]
    [InlineData("Sound", "SoundButton")]
    [InlineData("Vibration", "VibrationButton")]
    [InlineData("Notifications", "NotificationsButton")]
    public void A_row_that_is_switched_off_greys_its_icon_and_only_its_own(string row, string button)
    {
        OpenSettings();
        Tap(button);
        RunFrames();
        string[] rows = ["Sound", "Vibration", "Notifications"];
        // Compares the three rows at once: for Sound the list must be true, false, false, so a
        // second grey icon fails the test as surely as a missing one.
        Assert.Equal(rows.Select(name => name == row), rows.Select(name => IsGrey($"Panel/{name}/Icon")));
        Assert.True(WaitFor($"Panel/{row}/Icon").Get<Image>().Color.A < 0.8f);

        Tap(button);
        RunFrames();
        Assert.False(IsGrey($"Panel/{row}/Icon"));
        Assert.Equal(1, WaitFor($"Panel/{row}/Icon").Get<Image>().Color.A);

    }

    [Fact]
    public void The_notifications_switch_takes_effect_once_it_has_come_to_rest()
    {
        OpenSettings();
        // The copy keeps what was pending before the presses, to be compared with the live list
        // later.
        var scheduled = Notifications.Pending.ToList();
        Assert.Equal(2, scheduled.Count(pending => pending.Text.StartsWith("Don't miss your chance!")));

        // Two quick presses end where they began, so half a second later the same notifications
        // must be pending in the same order.
        Tap("NotificationsButton");
        Tap("NotificationsButton");
        RunSeconds(0.5);
        Assert.Equal(scheduled, Notifications.Pending);

        // A single press leaves the switch off, and the menu closes right behind it: the change
        // must still take effect.
        Tap("NotificationsButton");
        Tap("SettingsMenu/CloseButton");
        RunSeconds(0.5);
        Assert.Empty(Notifications.Pending);
    }

    [Fact]
    public void Vibration_gives_a_sample_only_if_it_stays_on()
    {
        OpenSettings();
        // Drops what was played on the way here, so that the counts below belong to the presses.
        Haptics.Played.Clear();
        // Off, on, off: passing through "on" must give no sample. The fourth press below comes to
        // rest at "on" and gives one.
        for (int press = 0; press < 3; press++)
            Tap("VibrationButton");
        RunSeconds(0.3);
        Assert.Empty(Haptics.Played);

        Tap("VibrationButton");
        RunSeconds(0.3);
        Assert.Single(Haptics.Played);
    }

    [Theory]
    [InlineData("cross")]
    [InlineData("background")]
    [InlineData("back key")]
    public void The_settings_close_without_starting_the_race(string way)
    {
        OpenSettings();
        if (way == "cross")
            Tap("SettingsMenu/CloseButton");
        else if (way == "background")
            Tap(Device.Size * new Vector2(0.5f, 0.1f));
        else
            PressKey(Keyboard.Back);

        RunSeconds(0.5);
        Assert.False(IsVisible("SettingsMenu"));
        // The start menu must still stand, or the tap or key that closed the settings has gone
        // through to it and begun the race.
        Assert.True(IsVisible("StartMenu"));
    }

    [Fact]
    public void The_fifth_press_on_the_title_opens_the_console()
    {
        OpenSettings();
        for (int press = 1; press <= 5; press++)
        {
            Tap("SettingsMenu/Title");
            // Checked after each press, so a console that opens early, at the fourth press for
            // instance, fails too.
            Assert.Equal(press == 5, DebugConsole.IsVisible());
        }
    }

    [Fact]
    public void Without_adverts_the_settings_sell_nothing()
    {
        Package.SetConfig("app", "ads", false);
        OpenSettings();
        Assert.False(IsVisible("SettingsMenu/NoAdsButton") || IsVisible("RestorePurchasesButton"));
    }

    [Fact]
    public void Removing_the_adverts_ends_in_a_message_and_takes_the_button_away()
    {
        OpenSettings();
        Tap("SettingsMenu/NoAdsButton");
        WaitFor("MessageBox");
        Assert.Contains("Purchase successful!", TextsOf("MessageBox"));
        Tap("MessageBox/CloseButton");
        RunSeconds(0.5);
        // Both must be gone: the box because it was closed, the button because there is nothing
        // left to buy.
        Assert.False(IsVisible("MessageBox") || IsVisible("SettingsMenu/NoAdsButton"));

        Tap("RestorePurchasesButton");
        WaitFor("MessageBox");
        Assert.Contains("Unable to restore purchases at the moment. Please try again later.", TextsOf("MessageBox"));
    }

    [Fact]
    public void A_message_over_the_settings_leaves_nothing_of_them_showing_beside_it_and_veils_the_rest_more_deeply()
    {
        OpenSettings();
        Tap("RestorePurchasesButton");
        WaitFor("MessageBox");
        RunSeconds(0.5);

        var box = OnScreen(WaitFor("MessageBox/Box").Get<Rect>());
        // Collects the drawn parts of the panel that share some height with the box and stick out
        // at its left or right. With a box from x 100 to 500, a part from 90 to 300 at the same
        // height is caught; one wholly above or below the box is not.
        var beside = WaitFor("SettingsMenu/Panel").SelfAndDescendants()
            .Where(part => IsShown(part) && part.Find<Graphic>() is not null)
            .Select(part => (part.Name, Area: OnScreen(part.Get<Rect>())))
            .Where(part => part.Area.Max.Y > box.Min.Y && part.Area.Min.Y < box.Max.Y)
            .Where(part => part.Area.Min.X < box.Min.X || part.Area.Max.X > box.Max.X);
        Assert.Empty(beside);

        var veil = WaitFor("MessageBox/Background");
        Assert.Equal(new Area(0, 0, Device.Width, Device.Height), OnScreen(veil.Get<Rect>()));
        Assert.True(veil.Get<Image>().Color.A > WaitFor("SettingsMenu/Background").Get<Image>().Color.A);
    }

    /// <summary>
    /// The button said "Buy" in every language, where the store sends no price: the price's place shows the configured
    /// placeholder, and the word for buying stands in it in the player's language until a price comes.
    /// </summary>
    [Fact]
    public void The_large_offer_shows_the_configured_placeholder_beside_the_word_for_buying_and_closes_as_it_buys()
    {
        // Set before the boot, so that the game starts up in German.
        Device.Culture = new("de");
        Boot();
        Screens.Show("NoAdsOffer");
        RunSeconds(1);
        var price = WaitFor("NoAdsOffer/BuyButton/Text").Get<Label>();
        var word = WaitFor("NoAdsOffer/BuyButton/Text/Word").Get<Label>();
        Assert.Equal(IapManager.instance.GetConfig()!.PriceNotLoadedPlaceholder, price.Text);
        Assert.Equal(("Kaufen", 1f), (word.Text, word.Color.A));
        // Writing into the label plays the arrival of a price; the word must then turn invisible
        // within the next frames. Emptying it again brings back the state without a price for the
        // purchase.
        price.Text = "2,99 €";
        RunFrames();
        Assert.Equal(0, word.Color.A);
        price.Text = "";
        RunFrames();
        Tap("BuyButton");
        RunSeconds(0.3);
        Assert.False(IsVisible("NoAdsOffer"));
        // The offer closes within 0.3 seconds of the tap, without waiting for the purchase, which
        // may be recorded later.
        RunUntil(IapManager.instance.IsNoAdsPurchased);
    }

    [Fact]
    public void The_large_offer_comes_three_tenths_of_a_second_after_the_level_begins()
    {
        Files.SetHex("Saves/offers.bin", "02000000 00 04000000 00 00000000 01 06000000");
        Boot();
        // Below 0 means that Init has not been heard; from then on the frames' real time is added
        // up until the offer shows.
        double sinceInit = -1;
        EventManager.AddListener<Events.Core.Init>(Screens, () => sinceInit = 0);
        Command("level 10");

        RunUntil(() =>
        {
            if (sinceInit >= 0)
                sinceInit += Time.RealDelta;
            return IsVisible("NoAdsOffer");
        });
        Assert.Equal(0.3, sinceInit, 1 / FramesPerSecond + 0.001);
    }

    /// <summary>
    /// The level start that opens the review brings no advert with it, although the rating is off the list by the time
    /// the advertising hears of that start; the next level start brings its advert as usual.
    /// </summary>
    [Fact]
    public void No_advert_comes_with_the_review_at_the_start_of_level_4()
    {
        Boot();
        // The first count is for the start of level 4, the second for that of level 5.
        int[] adverts = [0, 0];
        foreach (int level in (int[])[4, 5])
        {
            GoTo($"level {level - 1}");
            WinLevel();
            RunSeconds(1.5);
            // Forgets the adverts of the way here, so that the count covers this one level start.
            AnalyticsService.Events.Clear();
            GoTo($"level {level}");
            RunSeconds(1);
            adverts[level - 4] = AnalyticsService.Ids.Count(id => id.Contains("InterstitialAd:Start"));
            // Holds in both rounds: the review opens with level 4 and does not open again with
            // level 5.
            Assert.Equal(1, Review.Launches);
        }

        Assert.Equal([0, 1], adverts);
        Assert.False(MessageManager.AskBool("IsRateOfferReady"));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Only_a_good_rating_leads_to_the_store_and_any_ends_the_asking(int stars, int storeVisits)
    {
        Package.SetConfig("app", "targetStore", "GOOGLE_PLAY");
        Boot();
        Screens.Show<RateOffer>();
        Tap("RateOffer/RateButton");
        RunSeconds(1);
        // Until a star is chosen there is no way to close the offer and the rate button is grey;
        // the choice brings both.
        Assert.False(IsVisible("RateOffer/CloseButton"));
        Assert.True(IsGrey("RateOffer/RateButton"), "the rate button looks ready before it answers");

        Tap($"Star{stars}");
        Assert.Equal(stars, Visible("Stars/Active").Count());
        RunFrames();
        Assert.False(IsGrey("RateOffer/RateButton"));
        WaitFor("RateOffer/CloseButton");
        Tap("RateOffer/RateButton");
        RunSeconds(1);
        Assert.False(IsVisible("RateOffer"));
        // Adds up the ways out to the store, so the test does not depend on which of them is
        // taken: three stars give 0, four give 1.
        Assert.Equal(storeVisits, Links.Opened.Count + Links.Started.Count + Review.Launches);
        Assert.False(OfferManager.instance.ShouldShowRateOffer(100));
    }

    /// <summary>Whether every picture of an element is drawn in grey.</summary>
    private bool IsGrey(string path) => WaitFor(path).FindAllBelow<Image>().All(image => image.IsGreyScale);

    /// <summary>
    /// Boots the game, so whatever the boot has to find must be set before the call. The second at
    /// the end gives the menu time to open.
    /// </summary>
    private void OpenSettings()
    {
        Boot();
        Tap("SettingsButton");
        RunSeconds(1);
    }
}
