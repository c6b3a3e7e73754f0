using static Halvorn.Framework.AnimatedUiElement;

namespace Steplings.Content;

/// <summary>
/// The banner is at the top and the buttons at the bottom, so that the winner dances in the light between, with the
/// whole width to itself.
/// </summary>
internal static class WinMenuLayout
{
    /// <summary>The dial is an arc round a point this far below the middle of its picture.</summary>
    private const float DIAL_CENTER = -415;

    private const float FACTOR_RADIUS = 447;
    private const float NEEDLE_RADIUS = 382;

    /// <summary>A side offer stands in the corner above the banner, where the screens keep their buttons.</summary>
    private const float OFFER_WIDTH = 128;

    private const float OFFER_TOP = 12;

    /// <summary>Both claims are as wide, room enough for the word and the amount at full size side by side.</summary>
    private const float CLAIM_WIDTH = 420;

    /// <summary>
    /// The plain claim stands as far above the bottom edge as the counters hang below the top one, and the advert's
    /// claim and the dial stack above it.
    /// </summary>
    private const float PLAIN_CLAIM_Y = 86;

    private const float ADVERT_CLAIM_Y = PLAIN_CLAIM_Y + 118;
    private const float DIAL_Y = ADVERT_CLAIM_Y + 166;

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new WinMenu());
        var screen = menu.Object;
        screen.AddWash("Background", "win/spotlight").With(new CanvasGroup());
        screen.AddConfetti();

        // The medal holds a trophy and the number follows the title's first word, as "Level 8": on the medal over the
        // stand it read as a place.
        var texts = VictoryBanner.AddTo(screen, Theme.Blue).Child("Texts");
        texts.AddIcon("Trophy", "trophy", 60).At(0, VictoryBanner.MEDAL_HEIGHT - 2).Animated();
        var title = texts.Child("Text");
        title.Sized(340, 98);
        texts.AddText("LevelNumber", "", title.Get<Label>().FontSize, Theme.Blue.Outline).At(0, 0).Sized(110, 58)
            .Tinted(Theme.Gold.Face).With(new NumberAfterTitle()).Animated().Get<Label>().Wraps = false;
        AddPerfectBadge(screen);
        AddDial(screen);
        AddClaims(menu);
        AddChestRoomOffer(menu);
        AddSideOffers(menu);
        LeaderboardsLayout.AddTo(screen);

        // Next stands as low as the chest room's button, under the leaderboard's panel.
        screen.AddButton("NextButton", Theme.Green, 340, 108, menu.OnNextPressed).PinnedAt(Anchor.Bottom, 0, 92)
            .Animated(Importance.HIGH).AddCaption("").Localized("win-menu.next", CommonUi.TABLE);
    }

    private static void AddPerfectBadge(SceneObject screen)
    {
        var perfect = screen.AddElement("Perfect").At(Anchor.Left, 118, 60).Sized(190, 130).Animated();
        perfect.AddPlate("Badge", Theme.Violet, 184, 62, radius: 24, bevel: 7).At(0, 32).Tilted(7)
            .AddCaption("", 32).Localized("win-menu.perfect", CommonUi.TABLE);
        perfect.AddGemAmount("Reward", "", 34).At(0, -36).With(new CanvasGroup());
    }

    private static void AddDial(SceneObject screen)
    {
        var dial = screen.AddPicture("Multiplier", "win/dial").PinnedAt(Anchor.Bottom, 0, DIAL_Y).Animated();
        var factors = dial.AddElement("Texts").At(0, DIAL_CENTER);
        foreach (var (index, name) in ((string[])["L2", "L3", "5", "R3", "R2"]).Index())
        {
            float degrees = 24 - 12 * index;
            var place = Quaternion.Euler(0, 0, degrees) * Vector3.Up * FACTOR_RADIUS;
            factors.AddText(name, $"<size=70%>x</size>{name[^1]}", name == "5" ? 56 : 46)
                .At(place.X, place.Y).Sized(84, 70).Tilted(degrees);
        }

        dial.AddElement("Pointer").At(0, DIAL_CENTER).AddPicture("Needle", "win/needle").At(0, NEEDLE_RADIUS);
    }

    private static void AddClaims(WinMenu menu)
    {
        var claim = menu.Object.AddAdButton("ClaimButton", CLAIM_WIDTH, 112, menu.OnClaimPressed)
            .PinnedAt(Anchor.Bottom, 0, ADVERT_CLAIM_Y).Animated(Importance.HIGH);
        AddGemCaption(claim, left: 96);

        // A button of its own under the advert's, as wide and lettered as large, and quieter only in its colour and a
        // little less height, so that it reads as the same family rather than an afterthought. It goes on, in green, as
        // the claim does when no advert is offered: in blue it sank into the seats of the stand behind it.
        var plain = menu.Object.AddButton("ClaimNoThanksButton", Theme.Green, CLAIM_WIDTH, 100, menu.OnGetRewardsPressed)
            .PinnedAt(Anchor.Bottom, 0, PLAIN_CLAIM_Y).With(new CanvasGroup());
        plain.AddCaption("", 54).Localized("win-menu.claim", CommonUi.TABLE).Stretched(new Edges(26, 9, 214, 0));
        plain.AddGemAmount("RewardGroup", "", 54, Theme.Green.Outline).At(Anchor.Right, -118, 4);

        var reward = menu.Object.AddButton("RewardButton", Theme.Green, 320, 108, menu.OnGetRewardsPressed)
            .PinnedAt(Anchor.Bottom, 0, 180).Animated(Importance.HIGH);
        AddGemCaption(reward, left: 50);
    }

    /// <summary>Letters a claim with a gem at its right end, so that it reads as gems to be had.</summary>
    public static void AddGemCaption(SceneObject button, float left, float size = 54)
    {
        button.AddCaption("", size).Stretched(new Edges(left, 9, 96, 0));
        button.AddIcon("Gem", "gem", 68).At(Anchor.Right, -60, 4);
    }

    private static void AddChestRoomOffer(WinMenu menu)
    {
        var offer = menu.Object.AddElement("ChestRoomOffer").PinnedAt(Anchor.Bottom, 0, 92).With(new CanvasGroup());
        // Under the leaderboard's panel the chest steps down onto the button's end, as the claims carry their gem.
        var treasure = offer.AddElement("Stand").At(0, 138)
            .With(new StandsAside { For = "Leaderboards", Place = new Vector2(196, 20), Scale = 0.42f })
            .AddElement("Treasure").Animated();
        treasure.AddRays(420, Theme.Gold.Rim);
        treasure.AddIcon("Chest", "chest", 190).Animated(Importance.SUPER);
        treasure.AddSparkles(280, 180);
        offer.AddButton("Button", Theme.Green, 400, 108, menu.OnChestRoomButtonPressed).Animated(Importance.HIGH)
            .AddCaption("", 42).Localized("win-menu.open-chests", CommonUi.TABLE);
    }

    private static void AddSideOffers(WinMenu menu)
    {
        AddSideOffer(menu, "NoAdsOffer", "no-ads", "win-menu.no-ads", height: 136, menu.OnNoAdsOfferAccepted);
        AddSideOffer(menu, "InstagramOffer", "camera", "win-menu.follow", height: 174, menu.OnInstagramOfferAccepted)
            .AddGemAmount("Reward", $"+{WinMenu.SOCIAL_REWARD_GEMS}", 28, Theme.Violet.Outline)
            .At(Anchor.Bottom, 0, 35);
    }

    private static SceneObject AddSideOffer(
        WinMenu menu, string name, string icon, string key, float height, Action accept)
    {
        var card = menu.Object.AddElement(name)
            .PinnedAt(Anchor.TopLeft, TopBar.MARGIN + OFFER_WIDTH / 2, -OFFER_TOP - height / 2).With(new CanvasGroup())
            .AddPlate("Card", Theme.Violet, OFFER_WIDTH, height, radius: 30).Pressable(accept).Animated(Importance.SUPER);
        card.AddIcon("Icon", icon, 80).At(Anchor.Top, 0, -48);
        card.AddText("Text", "", 22, Theme.Violet.Outline).Across(Anchor.Top, -103, 30, margin: 10)
            .Localized(key, CommonUi.TABLE);
        return card;
    }
}
