using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>The steps through a level that tests of its screens share.</summary>
public abstract class FlowHost : GameHost
{
    protected static GameManager.State State => GameManager.instance.GetState();

    /// <summary>The names of the open screens, in the order in which they were shown.</summary>
    protected static string[] Open => [.. Screens.stack.Select(screen => screen.Object.Name)];

    /// <summary>A point with no control on it.</summary>
    protected Vector2 Field => Device.Size * new Vector2(0.5f, 0.4f);

    /// <param name="level">A console command such as "level 2".</param>
    protected void Load(string level)
    {
        Command(level);
        WaitForLevel();
        RunSeconds(1);
    }

    protected void StartRace()
    {
        Tap(Field);
        RunSeconds(0.8);
        Assert.Equal(GameManager.State.PLAYING, State);
    }

    protected void Lose(int percent = 0, bool canRevive = false)
    {
        EventManager.Call(new Fail(percent, canRevive));
        RunSeconds(1.5);
    }
}
