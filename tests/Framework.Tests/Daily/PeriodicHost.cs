namespace Halvorn.Framework.Tests;

/// <summary>Starts the wheel and the daily features beside one pack of skins, of which two are locked.</summary>
public abstract class PeriodicHost : FrameworkHost
{
    /// <summary>The ticks of the day before <see cref="Today"/>.</summary>
    protected const string Yesterday = "00208C108A77DE08";

    /// <summary>The ticks of the day after <see cref="Today"/>.</summary>
    protected const string Tomorrow = "00A05F651C79DE08";

    protected static readonly DateTime Today = new(2026, 3, 2, 12, 0, 0);

    protected PeriodicHost() => Package.Override("config/skins.json", """
        {
          "skinPacks": [{
            "id": "hat",
            "skins": [
              { "id": "default", "prefabPath": "A" },
              { "id": "cap", "prefabPath": "B" },
              { "id": "fez", "prefabPath": "C" }
            ]
          }]
        }
        """);

    /// <summary>Loads everything, and puts the wall clock back to where it was.</summary>
    protected void StartUp()
    {
        var now = Clock.Now;
        AddBasicServices();
        Add<NotificationManager>();
        Add<Roulette>();
        Add(new Daily { dailyReward = Add<DailyReward>(), dailyMissions = Add<DailyMissionsManager>() });
        Add<SkinsManager>();
        Load();
        Clock.Now = now;
    }

    /// <summary>Puts up a screen manager, which can open the track of daily rewards or not.</summary>
    protected static void AddScreens(bool opensTrack = true) =>
        new SceneObject("UiManager").Add(opensTrack ? new TrackScreens() : new UiManagerBase());

    protected void StartUpAgain()
    {
        Relaunch();
        StartUp();
    }

    private sealed class TrackScreens : UiManagerBase
    {
        public void ShowDailyRewardMenu()
        {
        }
    }
}
