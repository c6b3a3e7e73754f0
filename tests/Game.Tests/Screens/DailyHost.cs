namespace Steplings.Tests;

/// <summary>The whole game, for the screens that go by the wall clock.</summary>
public abstract class DailyHost : GameHost
{
    protected static int LockedSkins => SkinsManager.instance.GetLockedSkinCount();

    /// <summary>Boots with the skins, the wheel and the missions on the first level's start screen.</summary>
    protected void BootUnlocked()
    {
        string[] types = ["SKINS", "ROULETTE", "MISSIONS"];
        Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        Package.SetConfig("common-ui", "startMenuBottomButtons", types.Select(type => new { type, lockLevel = 1 }));
        Boot();
    }

    /// <summary>Taps a button of the start screen and lets its screen come in.</summary>
    protected void Open(string button)
    {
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
