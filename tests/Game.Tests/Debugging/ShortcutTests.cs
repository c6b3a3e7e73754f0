/*
 * Checks what the shortcut keys do to levels, gems and screens, and when they must do nothing.
 * Keys and touches go in through the simulated input. Effects are read from the managers or
 * counted by event listeners, which are added just before the keys are pressed so that earlier
 * events stay out of the count.
 */
namespace Steplings.Tests;

public sealed class ShortcutTests : GameHost
{
    private static int Level => MessageManager.AskInt("CommonLevel");

    [Fact]
    public void Keys_that_act_on_a_level_do_nothing_during_start_up()
    {
        Start();
        // Start does not wait for the boot, so the listener has to wait until there is an event
        // manager to take it.
        RunUntil(() => Singleton.Find<EventManager>() is not null);
        int starts = 0;
        EventManager.AddListener<Events.Progression.Start>(this, () => starts++);

        string[] keys = ["r", "x", "z", "]", "'"];
        // Holds the keys for a frame and lets them go, over and over, until the scene begins to
        // load. A "]" that got through would leave the level at 2 instead of 1.
        while (SceneTransitionManager.instance.GetSceneLoadProgress() == 0)
        {
            Array.ForEach(keys, Input.KeyDown);
            RunFrames();
            Array.ForEach(keys, Input.KeyUp);
        }

        WaitForLevel();
        Assert.Equal((1, 0), (Level, starts));
    }

    [Fact]
    public void The_brackets_step_through_the_levels()
    {
        Boot();

        // The second "[" finds the game at level 1 and must leave it there.
        foreach (var (key, expected) in new[] { ("]", 2), ("[", 1), ("[", 1) })
        {
            PressKey(key);
            WaitForLevel();
            Assert.Equal(expected, Level);
        }
    }

    [Fact]
    public void G_adds_a_thousand_gems_and_with_shift_spends_them_while_shift_and_r_restarts_nothing()
    {
        Boot();
        var inventory = InventoryManager.instance;
        long gems = inventory.GetGemCount();
        int ends = 0;
        EventManager.AddListener<Events.Core.End>(this, () => ends++);

        PressKey("g");
        Assert.Equal(gems + 1000, inventory.GetGemCount());

        // Shift stays down for both keys: G takes back the 1000 just added, and R must end no
        // level within the second that follows.
        Input.KeyDown("left shift");
        PressKey("g");
        PressKey("r");
        Input.KeyUp("left shift");
        RunSeconds(1);
        Assert.Equal((gems, 0), (inventory.GetGemCount(), ends));
    }

    [Fact]
    public void U_switches_the_screens_off_and_on()
    {
        Boot();

        PressKey("u");
        Assert.False(Screens.GetUiCamera()!.IsEnabled);

        PressKey("u");
        Assert.True(Screens.GetUiCamera()!.IsEnabled);
    }

    [Fact]
    public void A_tap_on_the_overlay_of_a_restart_starts_nothing()
    {
        Boot();
        int starts = 0;
        EventManager.AddListener<Events.Progression.Start>(this, () => starts++);
        var middle = Device.Size / 2;

        PressKey("r");
        // Stops at the first start, so that a failure shows at once. At every tap something on the
        // screen must be there to catch it.
        while (SceneTransitionManager.instance.IsOverlayShowing && starts == 0)
        {
            Assert.NotNull(UiPointer.HitTest(middle));
            Input.Press(middle);
            RunFrames();
            Input.Release(middle);
            RunFrames();
        }

        Assert.Equal(0, starts);
    }
}
