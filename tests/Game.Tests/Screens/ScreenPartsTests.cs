namespace Steplings.Tests;

/// <summary>Screens look their parts up by name, some only on rare paths: a layout must not lose any.</summary>
public sealed class ScreenPartsTests : GameHost
{
    /// <summary>A path below the canvas, and the paths of the parts below that.</summary>
    private static readonly (string Owner, string Parts)[] expected =
    [
        ("StartMenu", "NoAdsButton ShopButton SettingsButton InstagramButton ExtraBlocksButton ButtonsBar BottomBar"),
        ("StartMenu", "StartOverlay/Text ButtonsBar/SkinsButton/Notifications ButtonsBar/SkinsButton/Lock/Text"),
        ("InGameMenu", "Joystick/Background Joystick/Handle SkipButton RestartButton"),
        ("ProgressBar", "Fill HighscoreMarker/Rectangle/Text CurrentLevel NextLevel"),
        ("ScoreGroup", "Text HighscoreGroup/Text VerbalReward AddedScore/Score AddedScore/PlusSign"),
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
        ("SettingsMenu/Panel", "Sound/SoundButton Vibration/VibrationButton Notifications/NotificationsButton"),
        ("SettingsMenu/Panel", "Language/Button/Text RestorePurchasesButton NoAdsButton"),
    ];

    [Fact]
    public void Every_part_that_a_screen_looks_up_is_in_its_layout()
    {
        Boot();
        var paths = expected.SelectMany(row => row.Parts.Split(' ').Select(part => $"{row.Owner}/{part}"));
        Assert.All(paths, path => Assert.NotNull(Screens.canvas!.Object.FindChild(path)));
    }
}
