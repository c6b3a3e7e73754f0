/*
 * Checks how the pointer moves the player's figure: its pace and heading, and what becomes of them
 * when a slide, a jump or a lift takes control away. Apart from the test of the wait before the
 * tap, the tests boot one figure on the Field stage, start the race and push. Push leaves the
 * pointer down, so the figure keeps running in later frames until it is released; loops that steer
 * call Thumb.Push before each frame. The expected distances rest on ten units a second, covered in
 * about forty physics steps.
 */
namespace Steplings.Tests;

public sealed class SteeringTests : RaceHost
{
    /// <summary>
    /// Forty units of depth hold the longest timed run here, 2.5 s at ten units a second, or 25
    /// units.
    /// </summary>
    private const string Field = """{ "size": [24, 40], "start": [0, -14], "steps": 6, "bridges": [0] }""";

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void The_figure_runs_ten_units_a_second_and_stands_still_in_the_picture_at_any_frame_rate(int fps)
    {
        FramesPerSecond = fps;
        BootOn(1, Field);
        StartRace();
        // A run-up, so that the first stride measured is already at full pace.
        Push(0, 1, seconds: 0.5);

        List<float> strides = [];
        // Two seconds at any rate. A stride times the rate is the speed: at 30 frames a second a
        // third of a unit gives 10, at 120 a twelfth does.
        for (int frame = 0; frame < 2 * fps; frame++)
        {
            float before = Camera.Main!.Object.Position.Z;
            RunFrames();
            strides.Add(Camera.Main.Object.Position.Z - before);
        }

        // The camera rides on the figure as it is drawn, so uneven strides would be a judder of the whole world.
        Assert.All(strides, stride => Assert.Equal(10, stride * fps, tolerance: 0.05));
    }

    [Fact]
    public void Up_on_the_joystick_leads_away_from_the_camera_and_letting_go_stops_at_once()
    {
        BootOn(1, Field);
        StartRace();
        // Off to the side, because there the camera's forward differs from the world's: if up
        // simply meant along Z, X would stay at 9 and the check below 8.7 would fail.
        Player.PlaceAt(new Vector3(9, 0, -14), Quaternion.Identity);
        var middle = Device.Size / 2;
        Input.Press(middle);
        RunFrames(2);
        // The direction comes from the drag away from the point first pressed, so the press has to
        // be seen for a frame before the move.
        Input.Move(middle + Vector2.UnitY * 30);
        RunSeconds(0.8);

        Assert.InRange(Vector3.Angle(Player.Object.Forward, Camera.Main!.Object.Forward with { Y = 0 }), 0, 0.5f);
        Assert.True(Player.Object.Position.X < 8.7f);

        Input.Release(middle);
        RunFrames();
        var place = Player.Object.Position.XZ;
        RunSeconds(0.3);
        Assert.Equal((place, Character.State.IDLE), (Player.Object.Position.XZ, Player.currentState));
    }

    [Fact]
    public void A_pointer_held_still_moves_the_figure_on_after_a_slide()
    {
        BootOn(1, Field);
        StartRace();
        Push(0, 1, seconds: 0.3);
        Player.SlideStarted();
        RunSeconds(0.3);
        float end = Player.Object.Position.Z;

        // The pointer has been down since the push, so the run has to resume without a new press.
        // Half a second at full pace is 5 units; the lower bound leaves room for picking up speed.
        Player.SlideCompleted();
        RunSeconds(0.5);

        Assert.InRange(Player.Object.Position.Z - end, 3.5f, 5);
    }

    [Fact]
    public void Nobody_moves_before_the_tap_and_the_back_key_minimises_the_window()
    {
        BootOn(3, TwoBridges);
        // Copied into a list now, whereas the query at the end reads the positions afresh.
        var places = Level.GetAllCharacters().Select(figure => figure.Object.Position).ToList();

        PressKey("escape");
        RunSeconds(2);

        Assert.True(Host.Current.DisplaySettings.WantsBackground);
        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
        Assert.Equal(places, Level.GetAllCharacters().Select(figure => figure.Object.Position));
    }

    [Theory]
    [InlineData(1.2f, 12)]
    [InlineData(-1f, 10)]
    public void A_speed_factor_lengthens_each_physics_step_and_a_negative_one_restores_the_normal_pace(
        float factor, float unitsPerSecond)
    {
        BootOn(1, Field);
        StartRace();
        // Shows that a factor replaces the one before: 3 and then 1.2 gives 12 units a second, not
        // 36.
        Player.MultiplySpeed(3);
        Player.MultiplySpeed(factor);
        Push(0, 1, seconds: 0.5);

        float before = Player.Object.Position.Z;
        Push(0, 1, seconds: 1);

        // A second holds forty physics steps, or forty-one, as the frames fall.
        float step = unitsPerSecond / 40;
        Assert.Equal(40.5f * step, Player.Object.Position.Z - before, tolerance: step / 2 + 0.01f);
    }

    [Fact]
    public void The_figure_turns_the_shorter_way_round_through_straight_back()
    {
        BootOn(1, Field);
        StartRace();
        Player.PlaceAt(new Vector3(0, 0, -14), Quaternion.Euler(0, 170, 0));
        var (sin, cos) = float.SinCosPi(-170f / 180);
        List<float> yaws = [];
        for (int frame = 0; frame < 30; frame++)
        {
            Thumb.Push(new Vector2(sin, cos));
            RunFrames();
            // Folds yaw into 0 to 360, so that -170 reads as 190 and a turn through 180 climbs
            // without a break.
            yaws.Add((Player.Object.EulerAngles.Y + 360) % 360);
        }

        // From 170 to -170 is twenty degrees on through 180, not three hundred and forty back through 0.
        Assert.All(yaws, yaw => Assert.InRange(yaw, 169.9f, 190.1f));
        Assert.All(yaws.Zip(yaws.Skip(1)), pair => Assert.True(pair.Second >= pair.First - 0.01f, string.Join(' ', yaws)));
        Assert.InRange(yaws[^1], 185, 190.1f);
    }

    [Fact]
    public void A_jump_takes_a_second_out_of_the_players_control_five_units_up_and_lands_on_its_mark()
    {
        BootOn(1, Field);
        StartRace();
        var from = Player.Object.Position;
        var mark = from + new Vector3(2, 0, 6);

        Player.Jump(mark);
        Assert.False(Player.controlable);
        float highest = 0;
        // The condition is evaluated as the frames run, so it also serves to record the peak of
        // the jump.
        double took = RunUntil(() =>
        {
            highest = MathF.Max(highest, Player.Object.Position.Y - from.Y);
            return Player.controlable;
        });

        Assert.Equal(1, took, tolerance: 0.05);
        Assert.Equal(5, highest, tolerance: 0.3);
        Assert.Equal(mark, Player.Object.Position, Near.Vector(0.1f));
    }

    [Fact]
    public void On_a_lift_the_figure_walks_even_out_of_its_own_control_and_never_falls()
    {
        BootOn(1, Field);
        StartRace();
        Player.OnElevatorEnter();
        Player.SlideStarted();
        Assert.False(Player.controlable);
        // Lifted three units clear of the ground, so that any fall would show in Y.
        Player.PlaceAt(Player.Object.Position + Vector3.Up * 3, Player.Object.Rotation);
        var from = Player.Object.Position;

        Push(0, 1, seconds: 0.5);

        Assert.Equal(from.Y, Player.Object.Position.Y, tolerance: 0.01);
        Assert.InRange(Player.Object.Position.Z - from.Z, 3, 6);
    }

    [Fact]
    public void Running_over_a_stage_with_nothing_to_pick_up_makes_no_garbage_in_almost_every_frame() =>
        AssertNoGarbageInAlmostEveryFrame(_ => new Vector2(0, 1));

    [Fact]
    public void Steering_that_turns_in_every_frame_makes_no_garbage_in_almost_every_frame() =>
        AssertNoGarbageInAlmostEveryFrame(frame =>
        {
            // A new aim in each frame starts the smoothing over.
            float angle = MathF.Sin(frame * 0.1f) * 0.5f;
            return new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        });

    /// <summary>Runs over an empty stage, pushed in each frame as the aim of that frame says.</summary>
    private void AssertNoGarbageInAlmostEveryFrame(Func<int, Vector2> aim)
    {
        BootOn(1, Field);
        StartRace();
        // Without blocks of the player's colour nothing is collected on the way, so only the cost
        // of running is measured.
        FirstStage.RemoveColor(Player.color);
        Push(0, 1, seconds: 0.5);

        List<long> garbage = [];
        for (int frame = 0; frame < 120; frame++)
        {
            Thumb.Push(aim(frame));
            // Read after the push, so that aiming is not counted. The list grows only after the
            // difference is taken, so its own growth stays out too.
            long before = GC.GetAllocatedBytesForCurrentThread();
            RunFrames();
            garbage.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // What runs on a timer, such as the check of the connection, may cost something now and then.
        Assert.True(garbage.Count(bytes => bytes > 0) <= garbage.Count / 10, string.Join(' ', garbage));
    }
}
