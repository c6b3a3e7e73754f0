/*
 * Replays a recorded touch and checks its duration, its path and the level it runs on. The
 * constructor makes the recording for every test: on level 3, X starts it, half a second of rest
 * and a one-second drag over 60 units follow, and the Fail event ends it. Z then replays or, on
 * another level, only loads the recorded one. Unqualified names such as touchCount and instance
 * come from the statically imported Input class.
 */
using static Halvorn.Framework.Input;

namespace Halvorn.Framework.Tests;

public sealed class RecordingTests : FrameworkHost
{
    private int level = 3;
    private int loads;

    public RecordingTests()
    {
        Add<Input>();
        Add<DebugShortcuts>();
        MessageManager.Listen("CommonLevel", () => level);
        DebugConsole.AddCommand("level", "Loads the desired level", void (int number) => (level, loads) = (number, loads + 1));
        Load();
        BeginLevel();

        PressKey("x");
        RunSeconds(0.5);
        Drag(new(100, 100), new(160, 100), seconds: 1);
        EventManager.Call(new Events.Progression.Fail(10, false));
    }

    [Fact]
    public void A_replay_at_a_lower_frame_rate_moves_the_finger_as_far_and_as_long()
    {
        AppInfo.IsInsideEditor = true;
        FramesPerSecond = 20;
        PressKey("z");

        RunUntil(() => touchCount == 1);
        var movement = Vector2.Zero;
        double seconds = RunUntil(() =>
        {
            movement += GetTouch(0).Delta;
            return !GetMouseButton(0);
        });

        // The tolerance is two frames of 0.05 s. At 3 units a frame, the lower bound of 55 lets
        // less than two frames of movement go uncounted.
        Assert.Equal(1, seconds, 0.11);
        Assert.InRange(movement.X, 55, 60);
        Assert.Equal(new Vector2(160, 100), mousePosition);

        BeginLevel();
        Assert.Equal(State.IDLE, instance.state);
    }

    [Fact]
    public void A_replay_keeps_game_time_so_long_frames_count_as_a_fifteenth_of_a_second()
    {
        AppInfo.IsInsideEditor = true;
        FramesPerSecond = 5;
        PressKey("z");

        RunUntil(() => touchCount == 1);
        double seconds = RunUntil(() => !GetMouseButton(0));

        // Each 0.2 s frame advances game time by 1/15 s, so the one-second drag takes 15 frames,
        // or 3 s, give or take two frames.
        Assert.Equal(3, seconds, 0.41);
    }

    [Fact]
    public void Outside_the_editor_a_replay_touches_nothing()
    {
        PressKey("z");
        RunSeconds(1);

        // The state still turns to REPLAY here; only the touches are withheld.
        Assert.Equal((State.REPLAY, 0), (instance.state, touchCount));
    }

    [Fact]
    public void On_another_level_the_key_only_loads_the_recorded_one()
    {
        level = 7;
        var starts = Record<Events.Progression.Start>();

        PressKey("z");

        Assert.Equal((3, State.IDLE), (level, instance.state));
        Assert.Empty(starts);
    }

    [Fact]
    public void A_win_ends_a_recording_as_a_fail_does()
    {
        level = 4;
        PressKey("x");
        RunSeconds(0.5);
        instance.StopRecording(win: true);
        Assert.Equal(State.IDLE, instance.state);

        PressKey("z");
        // Replays at once because the new recording belongs to level 4; one left over from level 3
        // would load that level instead.
        Assert.Equal(State.REPLAY, instance.state);
    }

    [Fact]
    public void With_shift_the_key_loads_the_recorded_level_afresh_and_the_next_press_replays()
    {
        var starts = Record<Events.Progression.Start>();

        Input.KeyDown("left shift");
        PressKey("z");
        Input.KeyUp("left shift");
        Assert.Equal((1, State.IDLE), (loads, instance.state));
        Assert.Empty(starts);

        PressKey("z");
        Assert.Equal((1, State.REPLAY), (loads, instance.state));
        Assert.Single(starts);
    }
}
