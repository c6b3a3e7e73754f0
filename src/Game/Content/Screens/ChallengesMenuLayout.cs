using static Halvorn.Framework.AnimatedUiElement;

namespace Steplings.Content;

internal static class ChallengesMenuLayout
{
    private const float LIST_TOP = 330;

    /// <summary>
    /// As far above the bottom edge as the counters hang below the top one, with all fifteen still in view.
    /// </summary>
    private const float LIST_BOTTOM = 38;

    /// <summary>A tile's corner badge, and how far its middle lies in from the tile's corner.</summary>
    private const float BADGE_SIZE = 50, BADGE_INSET = 21;

    public static void Build(SceneObject canvas)
    {
        var menu = canvas.AddScreen(new ChallengesMenu());
        var screen = menu.Object;
        screen.AddBackdrop(Theme.Blue.Face);
        AddHeading(screen);
        AddList(screen);
        screen.AddIconButton("BackButton", Theme.Blue, "back", TopBar.BUTTON_SIZE, menu.OnBackButtonPressed)
            .AtButtonSlot();

        var challengeBox = AddBox(
            screen, "ChallengeBox", new ChallengesMenuChallengeBox(), "trophy", menu.OnChallengeBoxCancelPressed);
        challengeBox.Child("Buttons").AddButton("Start", Theme.Green, 320, 96, null).Animated(Importance.HIGH)
            .AddCaption("").Localized("challenges.start");

        var videoLock = new ChallengesMenuVideoLockBox();
        var videoBox = AddBox(screen, "VideoBox", videoLock, "lock", videoLock.OnClosePressed);
        videoBox.Child("Description").Localized("challenges.unlock-hint");
        videoBox.Child("Buttons").AddAdButton("Start", 360, 96, null).Animated(Importance.HIGH)
            .AddCaption("").Localized("challenges.unlock");
    }

    private static void AddHeading(SceneObject screen)
    {
        var heading = screen.AddElement("Heading").At(Anchor.Top, 0, -232).With(new PopIn());
        heading.AddRays(420, Theme.Blue.Rim).At(0, 80);
        heading.AddIcon("Trophy", "trophy", 130).At(0, 88);
        heading.AddRibbon("Title", Theme.Gold, 380, 84).AddCaption("", 46).Localized("challenges.title");
    }

    private static void AddList(SceneObject screen)
    {
        var panel = screen.AddPanel("Panel", 0, 0).InListColumn(top: LIST_TOP - 24, bottom: LIST_BOTTOM);
        panel.AddBodyText("Hint", "", 26).Across(Anchor.Top, -38, 40, margin: 24).Localized("challenges.hint");

        var view = screen.AddElement("ScrollRect").InListColumn(top: LIST_TOP + 40, bottom: LIST_BOTTOM + 26)
            .With(new Mask { CornerRadius = 30 });
        var content = view.AddElement("ListParent").With(new VerticalLayout { Padding = new Edges(12) })
            .With(new SizeFitter { FitsWidth = true, FitsHeight = true });
        var list = content.AddElement("Challenges").With(new GridLayout { CellSize = new(156, 154), Spacing = 12 })
            .With(new SizeFitter { FitsWidth = true, FitsHeight = true });
        for (int number = 1; number <= ChallengesManager.GetChallengeCount(); number++)
            AddEntry(list, number);
        view.Add<ScrollView>();
    }

    /// <summary>As wide as the narrowest screen allows, and as high as any but for two margins.</summary>
    private static SceneObject InListColumn(this SceneObject element, float top, float bottom)
    {
        var rect = element.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(-268, bottom), new Vector2(268, -top));
        return element;
    }

    private static void AddEntry(SceneObject list, int number)
    {
        var entry = list.AddElement($"Challenge{number}").Pressable(null).With(new ChallengesMenuListElement());
        entry.AddPicture("Button", "challenges/tile").Stretched();
        entry.AddPicture("Gloss", "challenges/tile-gloss").Stretched();

        // A challenge still to come keeps its number, pale as if pressed into the stone, under a lock on the corner,
        // so that the list reads as a road of fifteen and not as a wall of one tile.
        var locked = entry.AddElement("Lock").Stretched();
        locked.AddText("Engraving", $"{number}", 60, Theme.Grey.Outline).At(0, 14).Sized(110, 76)
            .Tinted(Theme.Grey.Face);
        locked.AddIcon("Padlock", "lock", BADGE_SIZE).At(Anchor.BottomRight, -BADGE_INSET, BADGE_INSET);

        // The number keeps the middle of its tile, and what the tile waits for or has won is a badge on one corner,
        // the one below the number, where even two digits leave room: the advert that still locks it, the lock or
        // the tick. A tile reads the same with or without one, and the number is never crowded.
        var numbers = entry.AddElement("NumberLayout").Stretched();
        numbers.AddText("Number", $"{number}", 68).At(0, 14).Sized(110, 76);
        numbers.AddIcon("Video", "play-badge", BADGE_SIZE).At(Anchor.BottomRight, -BADGE_INSET, BADGE_INSET)
            .Animated();
        entry.AddIcon("CheckMark", "check", BADGE_SIZE + 2).At(Anchor.BottomRight, -BADGE_INSET, BADGE_INSET)
            .Animated();
    }

    /// <returns>The panel, "Box", with an empty "Description" and a place for "Buttons".</returns>
    private static SceneObject AddBox(
        SceneObject screen, string name, ChallengesMenuBox behaviour, string icon, Action close)
    {
        var layer = screen.AddElement(name).Stretched().With(new CanvasGroup()).With(behaviour);
        layer.AddDimmer();

        var box = layer.AddPanel("Box", 500, 560).Animated();
        box.AddRibbon("TopBar", Theme.Gold, 310, 84).At(Anchor.Top, -8, 4)
            .AddText("Title", "", 40, Theme.Gold.Outline).Stretched(new Edges(18, 9, 18, 0));
        box.AddRays(300, Theme.Gold.Face).At(0, 140);
        box.AddIcon("Icon", icon, 130).At(0, 140);
        box.AddBodyText("Description", "", 30).At(0, -26).Sized(430, 170);
        box.AddElement("Buttons").At(Anchor.Bottom, 0, 92);
        // The cross sits out on the panel's corner, clear of the end of the title's ribbon, so that it reads as the
        // way out rather than as part of the title.
        box.AddCloseButton(close).At(Anchor.TopRight, -10, -8);
        return box;
    }
}
