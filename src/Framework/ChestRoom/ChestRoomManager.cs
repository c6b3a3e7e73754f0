using Halvorn.Framework.Events.ChestRoom;
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Keeps the keys to the chest room, decides in which levels one may be found, and draws the prizes.</summary>
public sealed partial class ChestRoomManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    /// <summary>Common levels since the last key was picked up.</summary>
    private int sessionsAfterLastKey;

    private bool wasBonusLevel;
    private bool wasChallengeLevel;
    private bool keyAvailable;
    private bool keyAdded;

    private ChestRoomConfig config => field ??= ConfigFiles.Load<ChestRoomConfig>("chest-room");

    public override void InitFirstTime()
    {
        keyCount = 0;
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<AddKey>(this, OnAddKey);
        EventManager.AddListener<ConsumeKey>(this, OnConsumeKey);
        EventManager.AddListener<RefillKey>(this, OnRefillKey);
        EventManager.AddListener<Events.Progression.Win>(this, OnLevelEnd);
        EventManager.AddListener<Events.Progression.Fail>(this, OnLevelEnd);
        EventManager.AddListener<Events.Core.PreInit>(this, UpdateKeyAvailable);
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Core.End>(this, OnEnd);
        AudioManager.Sfx.AddConfig(sfxConfig);
    }

    protected override void Init()
    {
        DebugConsole.AddCommand("setkeys", "Sets the current number of keys", ConsoleCommands.SetKeys, "chestroom");
        base.Init();
        sessionsAfterLastKey = config.StartProbabilityIndex;
        MessageManager.Listen(Queries.KEY_COUNT, GetKeyCount);
        MessageManager.Listen(Queries.CHEST_ROOM_SKINS_PAGE_INDEX, GetChestSkinsPageIndex);
        MessageManager.Listen(Queries.CHEST_ROOM_SKINS_PAGE_COUNT, GetChestSkinsPageCount);
    }

    // A count above three, which only the console can set, is kept; one below zero reads as none.
    protected override Action Read(GameSave save)
    {
        int stored = Math.Max(0, save.ReadInt(0));
        return () => keyCount = stored;
    }

    protected override void Write(GameSave save) => save.WriteInt(keyCount);

    private bool MayHoldKey() => keyAvailable
        && keyCount < MAX_KEYS
        && !LevelManager.instance.bonusActivated
        && !ChallengesManager.instance.IsAnyChallengeActive();

    /// <summary>Takes any count, also one beyond <see cref="MAX_KEYS"/>, and tells the key counter.</summary>
    private void SetKeyCount(int count)
    {
        keyCount = count;
        Save();
        EventManager.Call(new KeyCountChanged(keyCount));
    }

    private void OnAddKey()
    {
        if (keyCount >= MAX_KEYS)
            return;

        keyAdded = true;
        keyCount++;
        Save();
        AudioManager.Sfx.Play("chest-room", "key-pickup");
    }

    private void OnConsumeKey()
    {
        if (keyCount > 0)
            SetKeyCount(keyCount - 1);
    }

    private void OnRefillKey() => SetKeyCount(MAX_KEYS);

    // Each change is saved as it is made; the end of a race saves the count once more.
    private void OnLevelEnd() => Save();

    private void UpdateKeyAvailable() => keyAvailable = sessionsAfterLastKey >= config.KeyProbabilities.Length
        || HRandom.Range(0f, 1f) <= config.KeyProbabilities[sessionsAfterLastKey];

    private void OnInit()
    {
        wasBonusLevel = LevelManager.instance.bonusActivated;
        wasChallengeLevel = ChallengesManager.instance.IsAnyChallengeActive();
        keyAdded = false;
    }

    private void OnEnd()
    {
        if (keyAdded)
            sessionsAfterLastKey = 0;
        else if (!wasBonusLevel && !wasChallengeLevel)
            sessionsAfterLastKey++;
    }
}
