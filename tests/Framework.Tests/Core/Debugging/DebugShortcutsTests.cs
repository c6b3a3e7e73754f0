/*
 * Presses keys and reads back what the registered shortcuts did. The constructor binds G to two
 * console commands, the second for shift, and the full stop to an action without a shift variant;
 * the shortcut tests build on these two bindings.
 */
namespace Halvorn.Framework.Tests;

public sealed class DebugShortcutsTests : FrameworkHost
{
    private int gems;
    private int screenshots;

    public DebugShortcutsTests()
    {
        Add<DebugShortcuts>();
        DebugConsole.AddCommand("addgems", "Adds gems", void (int count) => gems += count);
        DebugShortcuts.Add("g", "addgems 1000", "addgems -1");
        DebugShortcuts.Add(".", "Take screenshot", () => screenshots++);
    }

    [Fact]
    public void Shift_picks_the_variant_or_nothing()
    {
        PressKey("g");
        PressKey(".");
        Input.KeyDown("right shift");
        PressKey("g");
        PressKey(".");

        // 1000 from the plain press and -1 from the shifted one make 999. The full stop counts
        // once, because with shift it has nothing to run.
        Assert.Equal((999, 1), (gems, screenshots));
    }

    [Fact]
    public void Nothing_fires_while_a_text_field_has_the_keyboard()
    {
        new SceneObject("Canvas").AddRootCanvas(0).Object.AddElement("Name").With(new Label()).Add<TextField>().Focus();

        PressKey("g");

        Assert.Equal(0, gems);
    }

    [Fact]
    public void The_first_registration_of_a_key_wins()
    {
        // The four calls cover each pairing of command and action on a taken key; the help string
        // shows that both first bindings survive.
        DebugShortcuts.Add("g", "win");
        DebugShortcuts.Add(".", "win");
        DebugShortcuts.Add(".", "Other", () => { });
        DebugShortcuts.Add("g", "Other", () => { });

        Assert.Equal("G: addgems 1000 / addgems -1\nPeriod: Take screenshot", DebugShortcuts._GetHelpString());
        Assert.Equal(
            [
                "Key G already is a console shortcut and command \"win\" can't be attached to it",
                "Key Period is registered as an action shortcut and console command \"win\" can't be attached to it",
                "Key Period already is an action shortcut and the new action can't be attached to it",
                "Key G is registered as a console shortcut and the new action shortcut can't be attached to it",
            ],
            Log.TakeErrors());
    }

    [Fact]
    public void A_failed_assertion_logs_its_values()
    {
        HDebug.Assert(true, "unseen");
        HDebug.Assert(false);
        // Values are joined with a comma and a space, and null becomes an empty piece.
        HDebug.Assert(false, 1, null, "x");

        Assert.Equal(["Assert failed.", "1, , x"], Log.TakeErrors());
    }
}
