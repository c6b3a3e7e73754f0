/*
 * Guards the layouts of the screens against lost parts and dead buttons. One test boots the game
 * and resolves each path of a fixed table below the canvas. The other boots it, has Stage lead it
 * to a named moment and requires a listener on each button that is shown, interactable and
 * reachable there. HasListener answers that by reading the button's event through reflection,
 * since pressing would not tell.
 */
using System.Reflection;
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>Screens look their parts up by name, some only on rare paths: a layout must not lose any.</summary>
public sealed class ScreenPartsTests : FlowHost
{
    /// <summary>A path below the canvas, and the paths of the parts below that.</summary>
    private static readonly (string Owner, string Parts)[] expected =
    [
        ("StartMenu", "NoAdsButton ShopButton SettingsButton InstagramButton ExtraBlocksButton ButtonsBar BottomBar"),
        ("StartMenu", "StartOverlay/Text ButtonsBar/SkinsButton/Notifications ButtonsBar/SkinsButton/Lock/Text"),
        ("InGameMenu", "Joystick/Background Joystick/Handle SkipButton RestartButton"),
        ("LevelNumberIndicator", "Text"),
        ("ProgressBar", "Fill HighscoreMarker/Rectangle/Text CurrentLevel NextLevel"),
        ("ScoreGroup", "Text HighscoreGroup/Text VerbalReward AddedScore/Score AddedScore/PlusSign"),
        ("VerbalReward", "Text"),
        ("TutorialTouch", "Touch Loop"),
        ("FailMenu", "Background Banner/Texts/Text Banner/Texts/LevelNumber FailStamp ProgressInfo"),
        ("FailMenu", "NewRecordTitle NewRecordScore SecondChance/HeartGroup/Circle DeclineButton/Text"),
        ("WinMenu", "Background Banner/Texts/Text Banner/Texts/LevelNumber Perfect/Reward/Text"),
        ("WinMenu", "RewardButton/Text ClaimButton/Text ClaimNoThanksButton/RewardGroup/Text NextButton"),
        ("WinMenu", "Multiplier/Texts Multiplier/Pointer ChestRoomOffer NoAdsOffer InstagramOffer"),
        ("WinMenu/Leaderboards", "Panel/Title Panel/List/Container Panel/List/RecycleThreshold"),
        ("WinMenu/Leaderboards", "AddedScoreGroup/Score AddedScoreGroup/Icon"),
        ("BonusWinMenu", "Banner/Texts CollectedGroup/GemGroup/Text ClaimButton/Text NoThanksButton"),
        ("Inventory", "Gems/Text Gems/Icon Keys/Text"),
        ("InventoryEffects", "GemParticleSystems GemForceFields KeyParticles KeyForceField"),
        ("BuiltInShopMenu/Contents", "Gems Premium/PurchaseDetails/Price Premium/PurchasedGroup"),
        ("MessageBox", "Box/Text"),
        ("NoAdsOffer", "Box/BuyButton/Text"),
        ("RateOffer/Box", "Stars RateButton/LightMask CloseButton"),
        ("RateOffer/Box/Stars", "Star1/Active Star1/Inactive Star5/Active Star5/Inactive"),
        ("SettingsMenu/Panel", "Sound/SoundButton Vibration/VibrationButton Notifications/NotificationsButton"),
        ("SettingsMenu/Panel", "Language/Button/Text RestorePurchasesButton NoAdsButton"),
    ];

    [Fact]
    public void Every_part_that_a_screen_looks_up_is_in_its_layout()
    {
        Boot();
        // Each row unfolds into one path a part: "Inventory" with "Gems/Text Keys/Text" gives
        // "Inventory/Gems/Text" and "Inventory/Keys/Text". A space separates parts, so a part
        // whose name contains one can't be listed, and an owner may take several rows.
        var paths = expected.SelectMany(row => row.Parts.Split(' ').Select(part => $"{row.Owner}/{part}"));
        Assert.All(paths, path => Assert.NotNull(Screens.canvas!.Object.FindChild(path)));
    }

    /// <summary>Leads a game that has just booted to a moment at which a screen of the level's round stands.</summary>
    public static TheoryData<string> Moments => ["start", "race", "win", "fail", "settings", "bonus-win", "popups"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Every_button_that_a_finger_can_reach_does_something(string moment)
    {
        Boot();
        Stage(moment);
        // Buttons that are hidden, disabled or out of reach are left out, so a button is only
        // tested at a moment that brings it within reach. The list must not be empty, or
        // Assert.All would pass without testing anything.
        var reachable = Screens.canvas!.Object.FindAllBelow<Button>()
            .Where(button => IsShown(button.Object) && button.IsInteractable && IsReachable(button.Object))
            .ToArray();

        Assert.NotEmpty(reachable);
        Assert.All(reachable, button => Assert.True(HasListener(button), $"{button.Object.Path} does nothing"));
    }

    /// <summary>
    /// A button with no listener still squeezes and clicks, so only its event can tell; the squeeze itself listens to
    /// a button once it has been pressed.
    /// </summary>
    private static bool HasListener(Button button) =>
        typeof(Button).GetField(nameof(Button.Clicked), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(button) is Action clicked
        && clicked.GetInvocationList()
            .Any(listener => listener.Target?.GetType().DeclaringType != typeof(AnimatedUiElement));

    private void Stage(string moment)
    {
        // Each name in Moments needs a case here; a name without one would leave the game as it
        // was after the boot. The waits let screens come up, so that their buttons are within
        // reach when the test collects them.
        switch (moment)
        {
            case "start":
                Load("level 8");
                RunSeconds(0.5);
                break;
            case "race":
                Load("level 8");
                StartRace();
                RunSeconds(0.7);
                break;
            case "win":
                // The result is raised as an event instead of being played for, so the win screen
                // comes up without a run through the level.
                EndRace(() => EventManager.Call(new Win(100, false, 0)));
                RunSeconds(2.5);
                break;
            case "fail":
                EndRace(() => Lose(40, canRevive: true));
                break;
            case "settings":
                Tap("SettingsButton");
                RunSeconds(1);
                break;
            case "bonus-win":
                Load("bonus 1");
                EndRace(() => EventManager.Call(new Win(0, false, 0)));
                RunSeconds(5.5);
                break;
            case "popups":
                // All three are shown at once, and reachability then decides which of their
                // buttons are tested.
                Screens.Show("NoAdsOffer");
                Screens.Show("RateOffer");
                Screens.Show("MessageBox");
                RunSeconds(4);
                break;
        }
    }

    /// <summary>Lets a race run for a moment, then ends it.</summary>
    private void EndRace(Action ending)
    {
        // The race has to be under way before it can end, hence the ending comes as a callback
        // that is called after the start and a short run.
        EventManager.Call<Start>();
        RunSeconds(0.2);
        ending();
    }
}
