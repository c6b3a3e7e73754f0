namespace Halvorn.Framework;

// The manager as the rest of the game sees it. The game's design names and shapes these members, and other modules
// call them; the keeping of keys and the drawing of prizes are done by the private core in the other files, which the
// bus and the console reach.
public sealed partial class ChestRoomManager
{
    public const string SAVE_FILE_NAME = "chestroom.bin";
    public const int SAVE_FILE_VERSION = 0;

    /// <summary>The keys that open the chest room; the limit is fixed.</summary>
    public const int MAX_KEYS = 3;

    public static ChestRoomManager instance => Singleton.Get<ChestRoomManager>();

    public SfxConfig sfxConfig { private get; init; } = null!;

    public int keyCount { get; private set; }

    public ChestRoomConfig GetConfig() => config;

    public int GetKeyCount() => keyCount;

    public int GetChestSkinsPageIndex() => config.ChestSkinsPageIndex;

    public int GetChestSkinsPageCount() => config.ChestSkinsPageCount;

    /// <summary>Whether the level that is being built is to hold a key.</summary>
    public bool IsKeyAvailable() => MayHoldKey();

    public bool IsChestAvailable() => keyCount >= MAX_KEYS;

    /// <summary>Takes any count, also one beyond <see cref="MAX_KEYS"/>.</summary>
    public void _SetKeyCount(int count) => SetKeyCount(count);

    /// <summary>Fills the chests. Which skins can be won is fixed from here on.</summary>
    public void StartSession() => FillChests();

    /// <summary>The skins of this visit, in the order of their rows.</summary>
    public SpecialReward[] GetPossibleSpecialReward() => [.. rewardTokens.OfType<SpecialReward>()];

    /// <summary>Spends a key and draws a prize. Paying it is up to the caller.</summary>
    public RewardToken GetReward() => DrawPrize();

    /// <summary>What the console runs.</summary>
    public static class ConsoleCommands
    {
        public static void SetKeys(int count) => instance.SetKeyCount(count);
    }
}
