using Halvorn.Framework.Events.ChestRoom;

namespace Halvorn.Framework;

/// <summary>Shows how many keys to the chest room the player holds.</summary>
public sealed class KeyGroup : InventoryCounter
{
    private bool listenersInitialized;
    private int keyCount;

    /// <summary>The screen manager calls it at the start of every level.</summary>
    public void Init()
    {
        if (listenersInitialized)
            return;

        listenersInitialized = true;
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<KeyCountChanged>(this, OnKeyCountChanged);
    }

    public void OnInit()
    {
        keyCount = ChestRoomManager.instance.keyCount;
        UpdateKeys();
    }

    public void OnKeyCountChanged(KeyCountChanged change)
    {
        if (change.keyCount == keyCount + 1)
            AudioManager.Sfx.Play("chest-room", "key-collect");
        keyCount = change.keyCount;
        UpdateKeys();
    }

    /// <summary>Shows the keys held out of the most the chest room takes.</summary>
    public void UpdateKeys()
    {
        text.Text = $"{keyCount}/{ChestRoomManager.MAX_KEYS}";
    }
}
