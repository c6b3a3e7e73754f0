namespace Steplings;

// The screen manager as the rest of the game sees it. The game's design names these members, and the framework's
// screens call most of them by name through the invoke-by-name channel, which finds public methods only; each hands
// its work to the private core in the other files, and the bus reaches that core.
internal sealed partial class UiManager
{
    public static UiManager instance => Singleton.Get<UiManager>();

    /// <summary>
    /// Whether a tap now starts the race: it is on no control, and no menu is open. The progress bar and the score
    /// group are no menus: they show through the race, and a level that shows them must still start. It narrows the
    /// framework's test of the same name, and like that one belongs to the game's screens rather than to an instance.
    /// </summary>
    public static new bool CanStartGame() => MayStartRace();

    /// <summary>Offers the press to the open screens, the newest first.</summary>
    /// <returns>Whether one of them took it.</returns>
    public bool HandleBackButtonPress() => OfferBackButton();

    public void ShowMessage(string text) => Show<MessageBox>()?.ShowMessage(text);

    public void ShowVerbalReward(int tier) => Show<VerbalReward>()?.ShowMessage(tier);

    public void OnAdRequested() => ShowWaitOverlay();

    public void OnAdRequestOver() => HideWaitOverlay();

    /// <summary>Opens a common level, at once or when the player has closed the road map.</summary>
    public void OnRoadMapHide() => OpenCommonLevel();

    public void ShowSettingsMenu() => OpenSettings();

    public void HideSettingsMenu() => CloseSettings();

    public void ShowSkinsMenu() => OpenSkins();

    public void HideSkinsMenu() => CloseSkins();

    public void ShowChallengesMenu() => OpenChallenges();

    public void HideChallengesMenu() => CloseChallenges();

    /// <param name="number">The challenge, counted from 1, whose screen opens with the next level.</param>
    public void ShowChallengeAfterSceneLoad(int number) => ReopenChallengeAfterLoad(number);

    public void ShowRouletteMenu() => OpenRoulette();

    public void HideRouletteMenu() => CloseRoulette();

    public void ShowDailyMissionsMenu() => OpenDailyMissions();

    public void HideDailyMissionsMenu() => CloseDailyMissions();

    public void ShowChestRoomMenu() => OpenChestRoom();

    public void ShowSpecialSkinProgressMenu() => OpenSkinProgress();
}
