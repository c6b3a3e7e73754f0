/*
 * Moves scripted fingers and reads the joystick's static state once frames have run. Begin has to
 * come before the first touch: it writes the configuration, adds the joystick and runs one frame.
 */
namespace Halvorn.Framework.Tests;

public sealed class JoystickTests : FrameworkHost
{
    private static readonly Vector2 start = new(200, 300);

    [Theory]
    [InlineData(1280, true, 4.9f, 0, 0, 4.9f)]
    [InlineData(1280, true, 5, 0.1f, 0, 5)]
    [InlineData(2560, true, 100, 1, 0, 100)]
    [InlineData(2560, true, 150, 1, 50, 150)]
    [InlineData(2560, false, 150, 1, 0, 100)]
    public void A_drag_sets_strength_centre_and_handle(
        int screenHeight, bool dynamic, float drag, float strength, float centre, float handle)
    {
        // The radius of 50 holds at a height of 1280 and doubles at 2560. A drag of 4.9 gives 4.9
        // / 50 = 0.098, under the dead zone of 0.1; 5 gives exactly 0.1 and counts. At 150 over a
        // radius of 100 a dynamic centre follows by 50, while a fixed one holds the handle at 100.
        Device.Height = screenHeight;
        Begin(("dynamic", dynamic));

        Input.Press(start);
        Input.Move(start + new Vector2(0, drag));
        RunFrames(2);

        Assert.Equal(strength > 0, HJoystick.Dragging);
        Assert.Equal(new Vector2(0, strength), HJoystick.Get);
        Assert.Equal(start + new Vector2(0, centre), HJoystick.StartPosition);
        Assert.Equal(start + new Vector2(0, handle), HJoystick.EndPosition);
    }

    [Fact]
    public void It_keeps_to_one_finger_then_takes_up_the_other_then_rests()
    {
        var second = new Vector2(400, 700);
        Begin();

        Input.Press(start);
        RunFrames();
        Assert.True(HJoystick.Pressed);

        Input.Press(second, finger: 1);
        Input.Move(start + new Vector2(-30, 0));
        RunFrames();
        Assert.Equal((false, true, -Vector2.UnitX), (HJoystick.Pressed, HJoystick.Down, HJoystick.Normalized));

        // The second finger, ignored until now, is taken up where it is, as a new press with no
        // strength.
        Input.Release(start);
        RunFrames();
        Assert.Equal((true, second, Vector2.Zero), (HJoystick.Pressed, HJoystick.StartPosition, HJoystick.Get));

        Input.Cancel(finger: 1);
        RunFrames();
        Assert.Equal((false, new Vector2(288, 204.8f)), (HJoystick.Down, HJoystick.EndPosition));
    }

    [Fact]
    public void Switched_off_it_neither_follows_nor_shows()
    {
        Begin(("enabled", false));

        Input.Press(start);
        RunFrames();

        Assert.False(HJoystick.Down || HJoystick.Visible);
    }

    private void Begin(params (string Field, object Value)[] settings)
    {
        // The given settings are written after the two defaults, so a test can override them.
        foreach (var (field, value) in settings.Prepend(("radius", 50)).Prepend(("deadZone", 0.1)))
            Package.SetConfig("app", $"joystickConfig.{field}", value);
        Add<HJoystick>();
        RunFrames();
    }
}
