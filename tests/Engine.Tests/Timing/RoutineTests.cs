/*
 * Runs routines on a host with its own clock and checks when their waits end and how they are
 * taken down. A component on a fresh object owns the routines, and nested ones write to a shared
 * list. The order of that list shows which finally block ran first and what was never reached.
 */
namespace Halvorn.Engine.Tests;

public sealed class RoutineTests : TestHost
{
    private readonly Component owner;
    private readonly List<string> calls = [];

    public RoutineTests() => owner = new SceneObject("Owner").Add<Idle>();

    [Fact]
    public void Game_time_follows_the_scale_and_real_time_does_not()
    {
        Time.Scale = 0.5f;
        var game = owner.StartRoutine(After(Wait.Seconds(1)));
        var real = owner.StartRoutine(After(Wait.RealSeconds(1)));

        // At scale 0.5 the game wait takes 2 real seconds. One has gone by when the real wait
        // ends, so this leaves 1 more.
        Assert.Equal(1, RunUntil(() => !real.IsRunning), 3);
        Assert.Equal(1, RunUntil(() => !game.IsRunning), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Routines_end_with_their_object_and_clean_up_from_the_inside_out(bool destroy)
    {
        // The end comes during the inner wait, so neither "went on" may be logged.
        owner.StartRoutine(Guarded("outer", Wait.For(Guarded("inner", Wait.Seconds(1)))));

        if (destroy)
            owner.Object.Destroy();
        else
            owner.Object.SetActive(false);
        RunSeconds(2);

        Assert.Equal(["inner cleaned", "outer cleaned"], calls);
    }

    [Fact]
    public void A_routine_that_stops_itself_goes_no_further_than_its_next_wait()
    {
        owner.StartRoutine(Guarded("outer", Wait.For(Stopping())));
        RunFrames(3);

        Assert.Equal(["stopped", "outer cleaned"], calls);

        IEnumerator<Wait> Stopping()
        {
            // Stopping does not cut off the code already running: "stopped" is still logged, and
            // the routine ends at the yield.
            owner.StopRoutines();
            calls.Add("stopped");
            yield return Wait.Frame;
            calls.Add("went on");
        }
    }

    private static IEnumerator<Wait> After(Wait wait)
    {
        yield return wait;
    }

    private IEnumerator<Wait> Guarded(string name, Wait wait)
    {
        try
        {
            yield return wait;
            calls.Add($"{name} went on");
        }
        finally
        {
            calls.Add($"{name} cleaned");
        }
    }

    private sealed class Idle : Component;
}
