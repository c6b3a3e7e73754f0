using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>
/// Counts what the player owns; it changes only through <see cref="AddItem"/> and <see cref="SpendItem"/>. Rewards and
/// purchases are saved at once, single pickups when the level ends, or before, when the game is paused or closed.
/// </summary>
public sealed partial class InventoryManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    // In the order in which the ids were first seen, which the file and the announcements follow.
    private readonly OrderedDictionary<string, long> items = [];
    private readonly Dictionary<string, long> currentLevelItemsCollected = [];

    /// <summary>
    /// Prizes drawn and not yet handed over while a screen reveals them. The file counts them already, so that a game
    /// killed during the reveal still has them at its next start; the counters show them once they are paid.
    /// </summary>
    private readonly Dictionary<string, long> promised = [];

    /// <summary>Single pickups that the file does not hold yet.</summary>
    private bool hasUnsavedPickups;

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<AddItem>(this, Add);
        EventManager.AddListener<SpendItem>(this, Spend);
        EventManager.AddListener<Start>(this, StartCounting);
        EventManager.AddListener<Win>(this, OnLevelEnd);
        EventManager.AddListener<Fail>(this, OnLevelEnd);
    }

    // A race cut short by a pause that the system ends, or by closing the window, would lose its pickups.
    protected override void ApplicationPaused() => SavePickups();

    protected override void ApplicationQuitting() => SavePickups();

    protected override void Init()
    {
        AddConsoleCommands();
        base.Init();
    }

    protected override Action Read(GameSave save)
    {
        // The first version knew only gems.
        var stored = save.GetVersion() == 0
            ? [(BasicItems.GEM, (long)save.ReadInt(0))]
            : save.ReadList(() => (save.ReadString(""), ReadCount()));
        return () =>
        {
            foreach (var (id, count) in stored)
                items[id] = Math.Max(0, count);
        };

        long ReadCount() => save.ReadLong(0) is >= 0 and var count ? count : save.Nonsense(0L);
    }

    private void StorePromise(string id, long count)
    {
        CheckAddItemType(id);
        promised[id] = promised.GetValueOrDefault(id) + count;
        Save();
    }

    private void DropPromise(string id, long count)
    {
        if (promised.GetValueOrDefault(id) is var left and > 0)
            promised[id] = Math.Max(0, left - count);
    }

    protected override void Write(GameSave save)
    {
        hasUnsavedPickups = false;
        save.WriteList(items, item =>
        {
            save.WriteString(item.Key);
            save.WriteLong(item.Value + promised.GetValueOrDefault(item.Key));
        });
    }

    private void CheckAddItemType(string id) => items.TryAdd(id, 0);

    private void Add(AddItem item)
    {
        items[item.id] = GetItemCount(item.id) + item.count;
        if (item.count >= 2)
        {
            Save();
        }
        else
        {
            currentLevelItemsCollected[item.id] = GetCurrentLevelCollectedItemCount(item.id) + 1;
            hasUnsavedPickups |= item.count != 0;
        }

        Announce(item.id);
    }

    private void Spend(SpendItem item)
    {
        if (GetItemCount(item.id) < item.count)
            return;

        items[item.id] -= item.count;
        Save();
        Announce(item.id);
    }

    private void SavePickups()
    {
        if (hasUnsavedPickups)
            Save();
    }

    /// <summary>The pickups of the new race are counted from 0.</summary>
    private void StartCounting() => currentLevelItemsCollected.Clear();

    /// <summary>Keeps the race's pickups, and tells every counter where it stands.</summary>
    private void OnLevelEnd()
    {
        Save();
        foreach (string id in items.Keys.ToArray())
            Announce(id);
    }

    private void Announce(string id) => EventManager.Call(new ItemCountChanged(id, items[id]));
}
