using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Events.UI;
using Halvorn.Framework.Tests;

namespace Steplings.Tests;

/// <summary>The whole game, with short ways to the screens that pay gems.</summary>
public abstract class RewardHost(IDisplay? display = null) : GameHost(display: display)
{
    protected static string ShownGems => TextsOf("Inventory/Gems").Single();

    protected static Func<IEnumerable<int>> HearBursts()
    {
        var bursts = Record<AddItemParticlesWorld>();
        return () => bursts.Select(burst => burst.particleCount);
    }

    /// <summary>Puts a scripted network in the place of the game's, whose adverts always succeed at once.</summary>
    protected static ScriptedAdNetwork ScriptAdverts()
    {
        AdProviderInterfaceBase.instance.Remove();
        return new SceneObject("Adverts").Add<ScriptedAdNetwork>();
    }

    /// <summary>With no gift left to earn, a win leads straight to the next level.</summary>
    protected void OwnAllGifts() => Command("unlockpack hat");

    protected void WinLevel(Win? win = null)
    {
        EventManager.Call<Start>();
        RunSeconds(0.2);
        EventManager.Call(win ?? new Win(100, false, 0));
    }

    protected void GoTo(string levelCommand)
    {
        Command(levelCommand);
        SecondsToNextLevel();
        WaitForLevel();
    }

    /// <summary>Runs until a change of level begins.</summary>
    protected double SecondsToNextLevel() => RunUntil(() => SceneTransitionManager.instance.IsOverlayShowing);
}
