/*
 * Checks that keys already down when the focus arrives are held back until released, and that the
 * display server's key bitmap is read into key codes. Found sets the held keys, and Counts then
 * judges each event and remembers releases, so the order of the calls matters.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class HeldOverKeysTests
{
    private const uint Escape = 9, Backspace = 22, Letter = 38;

    [Fact]
    public void A_key_held_as_the_focus_came_counts_again_only_once_let_go()
    {
        var keys = new HeldOverKeys();
        keys.Found([Escape]);

        // The repeats of the held key, the first of which would look like a press; other keys are not held back.
        Assert.False(keys.Counts(Escape, isDown: true));
        Assert.False(keys.Counts(Escape, isDown: true));
        Assert.True(keys.Counts(Letter, isDown: true));

        Assert.True(keys.Counts(Escape, isDown: false));
        Assert.True(keys.Counts(Escape, isDown: true));
    }

    [Fact]
    public void Each_focus_tells_afresh_which_keys_are_held()
    {
        var keys = new HeldOverKeys();
        keys.Found([Escape, Backspace]);
        // Replaces the earlier set instead of adding to it, so Escape is free without a release.
        keys.Found([Backspace]);
        Assert.True(keys.Counts(Escape, isDown: true));
        Assert.False(keys.Counts(Backspace, isDown: true));
    }

    [Fact]
    public void The_display_server_s_bits_name_the_held_key_codes()
    {
        var bits = new byte[32];
        bits[1] = 0b0000_0010;
        bits[31] = 0b1000_0000;
        // A key code is the byte's index times 8 plus the bit: 1 * 8 + 1 = 9 and 31 * 8 + 7 = 255.
        Assert.Equal([Escape, 255u], X11Keymap.HeldIn(bits));
    }
}
