namespace Halvorn.Framework;

/// <summary>
/// The names asked on the query bus (<see cref="MessageManager"/>). They are named here alone, so that a search finds
/// every asker and answerer and a test can hold them against the game.
/// </summary>
public static class Queries
{
    public const string COMMON_LEVEL = "CommonLevel";
    public const string IS_BONUS_LEVEL = "IsBonusLevel";
    public const string IS_CHALLENGE_LEVEL = "IsChallengeLevel";
    public const string IS_PLAYING = "IsPlaying";
    public const string KEY_COUNT = "KeyCount";
    public const string IS_ROAD_MAP_VISIBLE = "IsRoadMapVisible";
    public const string IS_RATE_OFFER_READY = "IsRateOfferReady";
    public const string IS_ANY_PROGRESS_SKIN_AVAILABLE = "IsAnyProgressSkinAvailable";
    public const string CHEST_ROOM_SKINS_PAGE_INDEX = "ChestRoomSkinsPageIndex";
    public const string CHEST_ROOM_SKINS_PAGE_COUNT = "ChestRoomSkinsPageCount";
    public const string PROGRESS_SKINS_PAGE_INDEX = "ProgressSkinsPageIndex";
    public const string SKINS_MENU = "SkinsMenu";

    // Asked with a fallback and answered by nobody, so that the no-internet overlay may cover any level and session.
    // The spelling is the one that the overlay has always asked.
    public const string NO_INTERNET_POPUP_SESSION = "NoInterentPopupSession";
    public const string NO_INTERNET_POPUP_LEVEL = "NoInterentPopupLevel";

    /// <summary>Every name above, with the kind of its answer.</summary>
    public static IReadOnlyList<(string Name, Type Answer)> All { get; } =
    [
        (COMMON_LEVEL, typeof(int)),
        (IS_BONUS_LEVEL, typeof(bool)),
        (IS_CHALLENGE_LEVEL, typeof(bool)),
        (IS_PLAYING, typeof(bool)),
        (KEY_COUNT, typeof(int)),
        (IS_ROAD_MAP_VISIBLE, typeof(bool)),
        (IS_RATE_OFFER_READY, typeof(bool)),
        (IS_ANY_PROGRESS_SKIN_AVAILABLE, typeof(bool)),
        (CHEST_ROOM_SKINS_PAGE_INDEX, typeof(int)),
        (CHEST_ROOM_SKINS_PAGE_COUNT, typeof(int)),
        (PROGRESS_SKINS_PAGE_INDEX, typeof(int)),
        (SKINS_MENU, typeof(SceneObject)),
        (NO_INTERNET_POPUP_SESSION, typeof(int)),
        (NO_INTERNET_POPUP_LEVEL, typeof(int)),
    ];
}
