/*
 * Makes one template button for each place in the StartMenuConfig. Create builds the parts they
 * share, with a hidden notification dot and a lock, and WithInvitation adds a tag to the
 * challenges button alone. The buttons get no press action here.
 */
namespace Steplings.Content;

/// <summary>The templates for the bottom bar of the start screen.</summary>
internal static class BottomButtonLayouts
{
    private const float WIDTH = 120;
    private const float HEIGHT = 116;
    private const float CAPTION_SIZE = 20;

    public static StartMenuConfig CreateConfig() => new(
        rateButtonPrefab: Create("Rate", "RateButton", "star", Theme.Green),
        challengesButtonPrefab: WithInvitation(Create("Challenges", "ChallengesButton", "trophy", Theme.Blue)),
        skinsButtonPrefab: Create("Skins", "SkinsButton", "shirt", Theme.Violet),
        idleButtonPrefab: Create("Idle", "IdleButton", "stopwatch", Theme.Blue),
        rouletteButtonPrefab: Create("Roulette", "RouletteButton", "wheel", Theme.Gold),
        rewardButtonPrefab: Create("Reward", "RewardButton", "gift", Theme.Gold),
        missionsButtonPrefab: Create("Missions", "MissionsButton", "scroll", Theme.Green));

    private static SceneObject Create(string name, string buttonName, string icon, Tone tone)
    {
        var holder = Template.Create(name, root =>
        {
            root.Layer = Layer.Ui;
            var button = root.AddButton(buttonName, tone, WIDTH, HEIGHT, null).With(new StartMenuBottomButton());
            button.AddIcon("Icon", icon, 88).At(0, 27);
            // Small enough that the longest name fits whole, so that no caption is shrunk below its neighbours.
            button.AddText("Text", "", CAPTION_SIZE, tone.Outline).Across(Anchor.Bottom, 30, 30, margin: 6)
                .Localized($"start-menu.{name.ToLowerInvariant()}");
            button.AddElement("Notifications").At(Anchor.TopRight, -10, -8).Hidden()
                .AddDot("Dot").With(new HeartbeatAnimation());
            // Added last, so that the tag is drawn over the caption and the icon.
            AddLock(button);
        });
        // The template's root is merely a holder; the button, its first child, is what the config
        // gets.
        return holder.Children[0];
    }

    /// <summary>
    /// Adds to the button it is given and returns that same one, so that the call can wrap Create.
    /// </summary>
    private static SceneObject WithInvitation(SceneObject button)
    {
        button.AddElement("Invitation").At(Anchor.Top, -14, 34).Animated().With(new CanvasGroup())
            .With(new ChallengesNotificationController())
            .AddPlate("Tag", Theme.Gold, 86, 38, radius: 14, bevel: 5).Tilted(8)
            .AddText("Text", "", 22, Theme.Gold.Outline).Stretched(new Edges(8, 4, 8, 0)).Localized("challenges.new");
        return button;
    }

    /// <summary>The lock's tag lies over the caption.</summary>
    private static void AddLock(SceneObject button)
    {
        var tag = button.AddRounded("Lock", Theme.Ink, 18).Across(Anchor.Bottom, 29, 36, margin: 4);
        tag.AddIcon("Icon", "lock", 44).At(40, 78).Tilted(-10);
        // Left empty and without a key, unlike the caption.
        tag.AddText("Text", "", 22).Stretched(new Edges(8, 0, 8, 0));
    }
}
