namespace Steplings.Tests;

/// <summary>The whole game, for the screens that go by the wall clock.</summary>
public abstract class DailyHost : GameHost
{
    protected static long Gems => InventoryManager.instance.GetGemCount();

    protected static int LockedSkins => SkinsManager.instance.GetLockedSkinCount();

    /// <summary>Boots into a level whose start screen has every button unlocked.</summary>
    protected void BootUnlocked()
    {
        Boot();
        Command("level 8");
        WaitForLevel();
    }

    /// <summary>Taps a button of the start screen and lets its screen come in.</summary>
    protected void Open(string button)
    {
        CloseRoadMap();
        Tap(button);
        RunSeconds(1);
    }

    protected void PassHours(double hours) => Clock.UtcNow += TimeSpan.FromHours(hours);

    /// <summary>Taps twice, so quickly that a button which is leaving still gets the second.</summary>
    protected void DoubleTap(string path)
    {
        var button = WaitFor(path);
        Tap(path);
        Tap(button);
    }
}
