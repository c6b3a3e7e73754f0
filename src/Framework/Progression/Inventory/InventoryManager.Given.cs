using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

// The manager as the rest of the game sees it. The game's design names and shapes these members, and other modules
// call them, some by name; the counting is done by the private core in the other files, which the bus reaches.
public sealed partial class InventoryManager
{
    public const string SAVE_FILE_NAME = "gems.bin";
    public const int SAVE_FILE_VERSION = 1;

    public static InventoryManager instance => Singleton.Get<InventoryManager>();

    public long GetItemCount(string id)
    {
        CheckAddItemType(id);
        return items[id];
    }

    public long GetGemCount() => GetItemCount(BasicItems.GEM);

    /// <summary>The single pickups since the level started.</summary>
    public long GetCurrentLevelCollectedItemCount(string id)
    {
        CheckAddItemType(id);
        return currentLevelItemsCollected.GetValueOrDefault(id);
    }

    /// <inheritdoc cref="GetCurrentLevelCollectedItemCount"/>
    public long GetCurrentLevelCollectedGemCount() => GetCurrentLevelCollectedItemCount(BasicItems.GEM);

    /// <inheritdoc cref="SaveOwner.ReadFile"/>
    public void Load() => ReadFile();

    public void OnAddItem(AddItem item) => Add(item);

    public void OnSpendItem(SpendItem item) => Spend(item);

    /// <summary>The pickups of the new race are counted from 0.</summary>
    public void OnStart() => StartCounting();

    public void OnWin() => OnLevelEnd();

    public void OnFail() => OnLevelEnd();

    // Not named by the design; the screens that reveal their prizes share these.
    /// <summary>Stores a prize that will be paid with <see cref="AddItem"/> once its reveal ends.</summary>
    public void Promise(string id, long count) => StorePromise(id, count);

    /// <summary>Takes a promised prize back out of the file's count, just before it is paid.</summary>
    public void KeepPromise(string id, long count) => DropPromise(id, count);
}
