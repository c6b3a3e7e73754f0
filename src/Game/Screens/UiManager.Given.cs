namespace Steplings;

// The screen manager as the rest of the game sees it. The game's design names these members, and the framework's
// screens call most of them by name through the invoke-by-name channel, which finds public methods only; each hands
// its work to the private core in the other file or to one of its collaborators, and the bus reaches those.
public sealed partial class UiManager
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
    public void OnRoadMapHide() => CloseRoadMap();

    public void ShowSettingsMenu() => menus.OpenSettings();

    public void HideSettingsMenu() => menus.CloseSettings();

    public void ShowSkinsMenu() => menus.OpenSkins();

    public void HideSkinsMenu() => menus.CloseSkins();

    public void ShowChallengesMenu() => Challenges.Open();

    public void HideChallengesMenu() => Challenges.Close();

    /// <param name="number">The challenge, counted from 1, whose screen opens with the next level.</param>
    public void ShowChallengeAfterSceneLoad(int number) => Challenges.ReopenAfterLoad(number);

    public void ShowRouletteMenu() => menus.OpenRoulette();

    public void HideRouletteMenu() => menus.CloseRoulette();

    public void ShowDailyMissionsMenu() => menus.OpenDailyMissions();

    public void HideDailyMissionsMenu() => menus.CloseDailyMissions();

    public void ShowChestRoomMenu() => levelEnd.OpenChestRoom();

    public void ShowSpecialSkinProgressMenu() => levelEnd.OpenSkinProgress();
}
