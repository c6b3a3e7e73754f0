namespace Halvorn.Framework;

/// <summary>
/// The methods of the main screen manager that modules invoke by name
/// (<see cref="UiManagerBase.Invoke(string, object?[])"/>). They are named here alone, so that a search finds every
/// caller and a test can hold them against the game's manager.
/// </summary>
public static class UiMethods
{
    public const string SHOW_MESSAGE = "ShowMessage";
    public const string ON_IAP_REQUESTED = "OnIapRequested";
    public const string ON_IAP_REQUEST_OVER = "OnIapRequestOver";
    public const string ON_ROAD_MAP_HIDE = "OnRoadMapHide";
    public const string SHOW_SETTINGS_MENU = "ShowSettingsMenu";
    public const string HIDE_SETTINGS_MENU = "HideSettingsMenu";
    public const string SHOW_SKINS_MENU = "ShowSkinsMenu";
    public const string HIDE_SKINS_MENU = "HideSkinsMenu";
    public const string SHOW_CHALLENGES_MENU = "ShowChallengesMenu";
    public const string HIDE_CHALLENGES_MENU = "HideChallengesMenu";
    public const string SHOW_CHALLENGE_AFTER_SCENE_LOAD = "ShowChallengeAfterSceneLoad";
    public const string SHOW_ROULETTE_MENU = "ShowRouletteMenu";
    public const string HIDE_ROULETTE_MENU = "HideRouletteMenu";
    public const string SHOW_DAILY_REWARD_MENU = "ShowDailyRewardMenu";
    public const string HIDE_DAILY_REWARD_MENU = "HideDailyRewardMenu";
    public const string SHOW_DAILY_MISSIONS_MENU = "ShowDailyMissionsMenu";
    public const string HIDE_DAILY_MISSIONS_MENU = "HideDailyMissionsMenu";
    public const string SHOW_CHEST_ROOM_MENU = "ShowChestRoomMenu";
    public const string SHOW_SPECIAL_SKIN_PROGRESS_MENU = "ShowSpecialSkinProgressMenu";
    public const string SHOW_SHOP = "ShowShop";
    public const string HIDE_SHOP = "HideShop";

    /// <summary>Every name above, with the number of arguments that its callers pass.</summary>
    public static IReadOnlyList<(string Name, int ArgumentCount)> All { get; } =
    [
        (SHOW_MESSAGE, 1),
        (ON_IAP_REQUESTED, 0),
        (ON_IAP_REQUEST_OVER, 0),
        (ON_ROAD_MAP_HIDE, 0),
        (SHOW_SETTINGS_MENU, 0),
        (HIDE_SETTINGS_MENU, 0),
        (SHOW_SKINS_MENU, 0),
        (HIDE_SKINS_MENU, 0),
        (SHOW_CHALLENGES_MENU, 0),
        (HIDE_CHALLENGES_MENU, 0),
        (SHOW_CHALLENGE_AFTER_SCENE_LOAD, 1),
        (SHOW_ROULETTE_MENU, 0),
        (HIDE_ROULETTE_MENU, 0),
        (SHOW_DAILY_REWARD_MENU, 0),
        (HIDE_DAILY_REWARD_MENU, 0),
        (SHOW_DAILY_MISSIONS_MENU, 0),
        (HIDE_DAILY_MISSIONS_MENU, 0),
        (SHOW_CHEST_ROOM_MENU, 0),
        (SHOW_SPECIAL_SKIN_PROGRESS_MENU, 0),
        (SHOW_SHOP, 0),
        (HIDE_SHOP, 0),
    ];
}
