namespace Halvorn.Engine.Desktop.Tests;

public sealed class KeysBehindClicksTests
{
    private const uint Up = 0, LeftDown = 1 << 8;
    private const long Wait = 300;

    [Fact]
    public void A_key_after_a_held_back_click_goes_on_with_the_click_s_release_in_its_order()
    {
        var keys = new KeysBehindClicks<string>(Wait);
        keys.Told(LeftDown, 100, now: 0);
        keys.Told(LeftDown, 100, now: 0);
        keys.Told(Up, 102, now: 0);

        Assert.False(keys.Passes("escape down"));
        Assert.False(keys.Passes("escape up"));
        Assert.Empty(keys.Reached(100));
        Assert.Equal(["escape down", "escape up"], keys.Reached(102));

        // Nothing is freed twice, and the next key goes on at once.
        Assert.Empty(keys.Reached(102));
        Assert.Empty(keys.Due(now: Wait));
        Assert.True(keys.Passes("g down"));
    }

    [Fact]
    public void A_key_after_a_click_that_has_reached_the_window_goes_on_at_once()
    {
        var keys = new KeysBehindClicks<string>(Wait);
        keys.Told(LeftDown, 100, now: 0);
        keys.Reached(100);
        Assert.True(keys.Passes("escape down"));

        // The notice of the same buttons once more, which the server sends too, holds nothing back.
        keys.Told(LeftDown, 101, now: 0);
        Assert.True(keys.Passes("escape up"));

        keys.Told(Up, 140, now: 0);
        keys.Reached(140);
        Assert.True(keys.Passes("g down"));
    }

    [Fact]
    public void A_key_waits_a_while_at_most_for_a_click_that_never_reaches_the_window()
    {
        var keys = new KeysBehindClicks<string>(Wait);
        keys.Told(LeftDown, 100, now: 1000);
        keys.Told(Up, 102, now: 1002);
        Assert.False(keys.Passes("escape down"));
        Assert.False(keys.Passes("g down"));

        Assert.Empty(keys.Due(now: 1000 + Wait - 1));
        Assert.Equal(["escape down", "g down"], keys.Due(now: 1000 + Wait));
        Assert.True(keys.Passes("escape up"));
        Assert.Empty(keys.Due(now: 5000));
    }

    [Fact]
    public void The_server_s_times_are_compared_across_their_wrap()
    {
        var keys = new KeysBehindClicks<string>(Wait);
        keys.Told(LeftDown, uint.MaxValue - 5, now: 0);
        Assert.False(keys.Passes("escape down"));
        Assert.Empty(keys.Reached(uint.MaxValue - 6));
        Assert.Equal(["escape down"], keys.Reached(4));
    }
}
