namespace Halvorn.Engine.Desktop.Tests;

public sealed class KeysBehindClicksTests
{
    private const uint Up = 0, LeftDown = 1 << 8, BothDown = LeftDown | 1 << 10;
    private const long Wait = 300;

    [Fact]
    public void A_key_after_a_held_back_click_goes_on_with_the_click_s_release_in_its_order()
    {
        var keys = new KeysBehindClicks<string>(Wait);

        // The display server tells of the same buttons twice, and again once the click has been let through.
        keys.Told(LeftDown, now: 0);
        keys.Told(LeftDown, now: 0);
        keys.Told(Up, now: 1);

        Assert.False(keys.Passes("escape down"));
        Assert.False(keys.Passes("escape up"));
        Assert.Empty(keys.Reached());
        Assert.Equal(["escape down", "escape up"], keys.Reached());
        keys.Told(Up, now: 60);

        // Nothing is freed twice, and the next key goes on at once.
        Assert.Empty(keys.Due(now: Wait));
        Assert.True(keys.Passes("g down"));
    }

    [Fact]
    public void A_key_after_a_click_that_has_reached_the_window_goes_on_at_once()
    {
        var keys = new KeysBehindClicks<string>(Wait);
        keys.Told(LeftDown, now: 0);
        Assert.Empty(keys.Reached());
        Assert.True(keys.Passes("escape down"));

        // Two buttons let go of at once are two releases to wait for.
        keys.Told(BothDown, now: 0);
        keys.Reached();
        keys.Told(Up, now: 0);
        keys.Reached();
        Assert.False(keys.Passes("escape up"));
        Assert.Equal(["escape up"], keys.Reached());
    }

    [Fact]
    public void A_key_waits_a_while_at_most_for_a_click_that_never_reaches_the_window()
    {
        var keys = new KeysBehindClicks<string>(Wait);
        keys.Told(LeftDown, now: 1000);
        keys.Told(Up, now: 1002);
        Assert.False(keys.Passes("escape down"));
        Assert.False(keys.Passes("g down"));

        Assert.Empty(keys.Due(now: 1000 + Wait - 1));
        Assert.Equal(["escape down", "g down"], keys.Due(now: 1000 + Wait));
        Assert.True(keys.Passes("escape up"));
        Assert.Empty(keys.Due(now: 5000));

        // The click that came too late, and a button beyond the five, leave the next held click to be waited for.
        keys.Reached();
        keys.Reached();
        keys.Reached();
        keys.Told(LeftDown, now: 6000);
        keys.Told(Up, now: 6000);
        Assert.False(keys.Passes("escape down"));
        Assert.Empty(keys.Reached());
        Assert.Equal(["escape down"], keys.Reached());
    }
}
