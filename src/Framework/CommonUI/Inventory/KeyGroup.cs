/*
 * Shows the held keys out of the maximum, and keeps its own copy of the count so that a change can
 * be compared with what was shown before.
 */
using Halvorn.Framework.Events.ChestRoom;

namespace Halvorn.Framework;

/// <summary>Shows how many keys to the chest room the player holds.</summary>
public sealed partial class KeyGroup : InventoryCounter
{
    private bool listenersInitialized;
    private int keyCount;

    private void StartLevel()
    {
        if (listenersInitialized)
            return;

        listenersInitialized = true;
        EventManager.AddListener<Events.Core.Init>(this, ReadKeys);
        EventManager.AddListener<KeyCountChanged>(this, Hear);
    }

    private void ReadKeys()
    {
        keyCount = ChestRoomManager.instance.keyCount;
        WriteKeys();
    }

    private void Hear(KeyCountChanged change)
    {
        // Going from 1 key to 2 chimes; a repeated count, a loss or a jump from 1 to 3 only
        // rewrites the label.
        if (change.keyCount == keyCount + 1)
            AudioManager.Sfx.Play("chest-room", "key-collect");
        keyCount = change.keyCount;
        WriteKeys();
    }

    private void WriteKeys()
    {
        text.Text = $"{keyCount}/{ChestRoomManager.MAX_KEYS}";
    }
}
