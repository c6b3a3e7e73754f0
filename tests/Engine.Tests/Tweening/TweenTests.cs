/*
 * Drives tweens and sequences on a simulated clock and compares the values they write with ones
 * worked out by hand. The tests run the host for a set time, then read the box, and callbacks add
 * to a shared list that shows what fired and in which order. Most of them ease linearly, so that a
 * share of the time is the same share of the way.
 */
namespace Halvorn.Engine.Tests;

public sealed class TweenTests : TestHost
{
    private readonly SceneObject box;
    private readonly List<string> calls = [];

    public TweenTests() => box = new SceneObject("Box");

    [Fact]
    public void A_delayed_tween_starts_from_the_value_of_that_moment_and_eases_out()
    {
        box.TweenPosition(Axis.X, 10, 1).Delayed(1).OnComplete(() => calls.Add("done"));
        RunSeconds(0.5);
        // Moved during the delay, the box must set out from 2, not from the 0 at which the tween
        // was made.
        box.Position = new Vector3(2, 5, 0);

        RunSeconds(1);
        // Half a second into the move, easing out has covered 1 - 0.5 * 0.5 = 0.75 of the way: 2 +
        // 8 * 0.75 = 8. Y keeps its 5, as the tween writes X alone.
        Assert.Equal(new Vector3(8, 5, 0), box.Position, Near.Vector());

        RunSeconds(2);
        Assert.Equal(10, box.Position.X);
        Assert.Equal(["done"], calls);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 1, 4)]
    [InlineData(LoopMode.Yoyo, 3, 0)]
    [InlineData(LoopMode.AddUp, 5, 8)]
    public void Loops_restart_swing_back_or_add_up(LoopMode mode, float inSecondRound, float atEnd)
    {
        box.TweenPosition(Axis.X, 4, 1).Eased(Ease.Linear).Looped(2, mode);

        // A quarter into the second round, Restart is at 0 + 1, Yoyo on its way back at 4 - 1 = 3,
        // and AddUp at 4 + 1 = 5.
        RunSeconds(1.25);
        Assert.Equal(inSecondRound, box.Position.X, 0.001f);

        RunSeconds(1);
        Assert.Equal(atEnd, box.Position.X, 0.001f);
    }

    [Fact]
    public void A_looped_sequence_plays_all_of_every_round_from_the_same_start()
    {
        // A round lasts 0.2 + 0.1 + 0.2 = 0.5 seconds, which is 3.5 frames at this rate, so the
        // first round ends inside a frame. The rest of that round must still be played to its end,
        // and the box put back to 0, before the second begins.
        FramesPerSecond = 7;
        new Sequence()
            .AppendCallback(() => calls.Add($"begin {box.Position.X}"))
            .Append(box.TweenPosition(Axis.X, 1, 0.2f))
            .Join(box.TweenScale(2, 0.1f))
            .AppendInterval(0.1f)
            .Append(box.TweenPosition(Axis.X, 3, 0.2f))
            .AppendCallback(() => calls.Add($"end {box.Position.X}"))
            .Looped(2);

        RunSeconds(2);

        Assert.Equal(["begin 0", "end 3", "begin 0", "end 3"], calls);
        Assert.Equal(2, box.LocalScale.X);
    }

    [Fact]
    public void A_sequence_that_is_killed_by_its_own_callback_changes_nothing_more()
    {
        var sequence = new Sequence();
        sequence.Append(box.TweenScale(2, 1)).InsertCallback(0.5f, () =>
        {
            // The kill comes while the sequence is being advanced. Were it to write the scale once
            // more after this callback, it would overwrite the value set on the next line.
            sequence.Kill();
            box.LocalScale = Vector3.One;
        }).OnComplete(() => calls.Add("done"));

        RunSeconds(2);

        Assert.Equal(Vector3.One, box.LocalScale);
        Assert.Empty(calls);
    }

    [Fact]
    public void Killing_completes_only_on_request_and_a_destroyed_target_calls_nobody()
    {
        var other = new SceneObject("Other");
        box.TweenScale(3, 1).OnComplete(() => calls.Add("completed"));
        // Completing puts the scale at 3 at once and calls back. The tween killed next has had no
        // frame to run in, so the 3 stays.
        Tween.KillAll(box, complete: true);
        box.TweenScale(5, 1).OnComplete(() => calls.Add("killed")).Kill();
        new Sequence().Append(other.TweenScale(2, 1)).AppendCallback(() => calls.Add("orphan"));
        // The callback is not tied to the object itself, but it stands in a sequence behind a
        // tween of it, and must go with it.
        other.Destroy();

        RunSeconds(2);

        Assert.Equal(3, box.LocalScale.X);
        Assert.Equal(["completed"], calls);
    }

    [Fact]
    public void Real_time_runs_while_the_game_stands_still_and_a_restart_plays_again()
    {
        Time.Scale = 0;
        var game = box.TweenScale(2, 1);
        var real = box.TweenPosition(Axis.X, 4, 1).Eased(Ease.Linear).InRealTime();
        RunSeconds(1.5);
        Assert.Equal((true, true), (game.IsActive, real.IsComplete));

        // Unlike a replay, a restart goes back to the first start value: from 0, half the time
        // gives 2, whereas from the 4 reached it would stay at 4.
        real.Restart();
        RunSeconds(0.5);
        Assert.Equal(2, box.Position.X, 0.001f);
    }

    [Fact]
    public void A_replay_plays_again_from_where_the_value_stands_then_but_a_killed_tween_stays_dead()
    {
        var move = box.TweenPosition(Axis.X, 4, 1).Eased(Ease.Linear);
        RunSeconds(0.5);

        // Midway, nothing is put back: the replay sets out from 2.
        Assert.True(move.Replay());
        RunSeconds(0.5);
        Assert.Equal(3, box.Position.X, 0.001f);

        RunSeconds(1);
        // The replay has ended by now, so this shows that a completed tween can also be replayed,
        // and from a newly set value: a quarter of the way from 0 to 4 is 1.
        box.Position = Vector3.Zero;
        Assert.True(move.Replay());
        RunSeconds(0.25);
        Assert.Equal(1, box.Position.X, 0.001f);

        move.Kill();
        Assert.False(move.Replay());
        RunSeconds(1);
        Assert.Equal(1, box.Position.X, 0.001f);
    }

    [Theory]
    [InlineData(Turn.ShortWay, 350, 0)]
    [InlineData(Turn.FullWay, 350, 180)]
    [InlineData(Turn.AddLocal, 400, 210)]
    public void Rotations_go_the_way_they_are_told(Turn turn, float yaw, float halfway)
    {
        // From 10 degrees, the short way to 350 is -20, so halfway is 0. The full way is +340,
        // with 180 in the middle, and adding 400 passes 210. The angles are compared by their
        // difference, since 0 and 360 are the same turn.
        box.EulerAngles = new Vector3(0, 10, 0);
        box.TweenRotation(new Vector3(0, yaw, 0), 1, turn).Eased(Ease.Linear);

        RunSeconds(0.5);

        Assert.Equal(0, Maths.DeltaAngle(halfway, box.EulerAngles.Y), 0.01f);
    }

    /// <summary>
    /// A frame much longer than the one before, as a level's first frame is to draw, swallowed a fade that began just
    /// before it or in it: on real time, a beginning tween takes of it no more than a usual frame, and those already
    /// under way, or on game time, take it whole.
    /// </summary>
    [Fact]
    public void A_long_frame_does_not_swallow_the_start_of_a_tween_on_real_time()
    {
        FramesPerSecond = 50;
        var (running, before, within, onGameTime) =
            (new SceneObject("Running"), new SceneObject("Before"), new SceneObject("Within"), new SceneObject("Game"));
        running.TweenPosition(Axis.X, 10, 1).Eased(Ease.Linear).InRealTime();
        RunSeconds(0.2);
        before.TweenPosition(Axis.X, 1, 0.2f).Eased(Ease.Linear).InRealTime();
        onGameTime.TweenPosition(Axis.X, 1, 0.5f).Eased(Ease.Linear);
        RunFrames();

        // The next frame lasts 0.25 seconds, longer than the whole of either 0.2 second fade.
        FramesPerSecond = 4;
        within.TweenPosition(Axis.X, 1, 0.2f).Eased(Ease.Linear).InRealTime();
        RunFrames();
        Assert.Equal((0.22f + 0.25f) * 10, running.Position.X, 0.01f);
        Assert.Equal((0.02f + 0.25f) / 0.5f, onGameTime.Position.X, 0.01f);
        // One usual frame of 0.02 and the long one cut to 1/30 make about 0.27 of the way. Uncut,
        // the fade would already be over.
        Assert.Equal((0.02f + 1 / 30f) / 0.2f, before.Position.X, 0.01f);
        Assert.Equal(1 / 30f / 0.2f, within.Position.X, 0.01f);

        // The frame after next is usual again, and so are the steps.
        FramesPerSecond = 50;
        RunFrames();
        Assert.Equal((1 / 30f + 0.02f) / 0.2f, within.Position.X, 0.01f);
        RunFrames();
        Assert.Equal((1 / 30f + 0.04f) / 0.2f, within.Position.X, 0.01f);
    }
}
