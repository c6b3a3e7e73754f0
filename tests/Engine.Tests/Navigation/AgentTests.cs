/*
 * Drives agents over small levels and checks where they go, how long they take and how they move
 * on the way. A test lays floors and ramps, calls Build to make them walkable, and only then adds
 * agents and sends them off. Follow runs frames until the agent has no destination left, failing
 * on any jump, and returns the trail that the assertions measure. Tests with several agents use
 * RunUntil or their own frame loop instead, since Follow watches just one.
 */
namespace Halvorn.Engine.Tests;

public sealed class AgentTests : NavigationHost
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_agent_keeps_to_the_floor_and_takes_the_same_time_at_any_frame_rate(int rate)
    {
        FramesPerSecond = rate;
        TwoStages();
        Build();
        var agent = Agent(new(-8, 0, 0));

        // The target floats half a unit above the upper floor; the agent must end on the floor
        // itself, at a height of 3.
        Assert.True(agent.SetDestination(new(-8, 3.5f, 30)));
        float expected = agent.RemainingDistance / agent.Speed;
        var trail = Follow(agent);

        AssertAt(new(-8, 3, 30), agent);
        // The ramp climbs from 0 to 3 between z = 10 and z = 20. On the floors before and after it
        // the fraction leaves 0 to 1, so this relies on Lerp clamping.
        Assert.All(trail, point => Assert.Equal(Maths.Lerp(0, 3, (point.Z - 10) / 10), point.Y, 0.002));
        Assert.Equal(expected + 0.1, (double)trail.Count / rate, 0.15);
        // From the head of the ramp at (6, 3, 20) to the goal the way runs 14 to the left and 10
        // forward, a heading of about 305 degrees.
        Assert.InRange(agent.Object.EulerAngles.Y, 295, 320);
    }

    [Fact]
    public void An_agent_rounds_a_circular_hole_in_a_mesh_at_full_speed_without_zigzagging()
    {
        // The profile, turned about the vertical axis, gives a flat ring with its top at height 0,
        // an inner radius of 5 and an outer one of 10.
        var ring = Solids.Lathe(Contour.Open((5, -1), (10, -1), (10, 0), (5, 0), (5, -1)), sides: 48);
        new SceneObject("Ring", Level).Add(new MeshCollider { Mesh = ring.ToMesh("Ring") });
        Build();
        var agent = Agent(new(0.3f, 0, -6));

        Assert.True(agent.SetDestination(new(0.3f, 0, 6)));
        var trail = Follow(agent);

        AssertAt(new(0.3f, 0, 6), agent);
        Assert.All(trail, point => Assert.True(point.Length() > 5.1f));
        // Time multiplied by speed is the distance only if the agent never slows. Half a circle at
        // a radius of 5.5 is about 17.3 long.
        Assert.InRange(trail.Count / FramesPerSecond * agent.Speed, 17, 19.5);
        // In a frame without a physics step it does not move.
        var strides = trail.Zip(trail.Skip(1), (from, to) => to - from)
            .Where(stride => stride != Vector3.Zero)
            .ToList();
        // Adds up the turn between successive strides. A smooth way round turns by less than half
        // a circle or so, while zigzagging adds to the sum with every swing.
        Assert.InRange(strides.Zip(strides.Skip(1), Vector3.Angle).Sum(), 100, 220);
    }

    /// <summary>
    /// Without a ceiling the agent takes the short way over the floor at height 3. With a ceiling
    /// of 1 it has to go back round the join at z = -17 and stays at height 0.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 3)]
    [InlineData(1, 0)]
    public void A_ceiling_keeps_the_way_off_higher_floors_but_for_the_way_down_from_them(float ceiling, float highest)
    {
        // Two prongs joined far behind, and a shorter way over a high floor in front.
        Floor(new(-6, 0, 0), 4, 30);
        Floor(new(6, 0, 0), 4, 30);
        Floor(new(0, 0, -17), 16, 4);
        Floor(new(0, 3, 27), 16, 4);
        Ramp(new(-6, 0, 15), new(-6, 3, 25));
        Ramp(new(6, 0, 15), new(6, 3, 25));
        Build();
        var agent = Agent(new(-6, 0, 12));
        agent.Ceiling = ceiling;

        Assert.True(agent.SetDestination(new(6, 0, 12)));
        Assert.Equal(highest, Follow(agent).Max(place => place.Y), 0.1f);
        AssertAt(new(6, 0, 12), agent);

        // Puts the agent on the high floor, which in the second case is above its ceiling. It must
        // still be given a way down.
        agent.Object.Position = new(0, 3, 27);
        Assert.True(agent.SetDestination(new(-6, 0, 12)));
        Follow(agent);
        AssertAt(new(-6, 0, 12), agent);
    }

    [Fact]
    public void A_destination_snaps_to_reachable_ground_or_is_refused()
    {
        Floor(Vector3.Zero, 10, 10);
        // This floor begins at x = 6 and the first ends at x = 5, so the two are not joined. The
        // agent goes to the nearest point it can reach, 4.5, which is the edge less its radius.
        Floor(new(8, 0, 0), 4, 4);
        Build();
        var agent = Agent(Vector3.Zero);

        Assert.True(agent.SetDestination(new(8, 0, 0)));
        Follow(agent);
        AssertAt(new(4.5f, 0, 0), agent);

        // Three refusals follow: a target too far from any ground, an agent that is itself nowhere
        // near ground, and a disabled agent.
        Assert.False(agent.SetDestination(new(0, 0, 30)));
        Assert.False(Agent(new(0, -20, 0)).SetDestination(Vector3.Zero));
        agent.IsEnabled = false;
        Assert.False(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void An_agent_yields_to_a_tween_and_then_goes_on_from_where_it_was_put()
    {
        HoledStage();
        Build();
        var agent = Agent(new(-8, 0, -8));
        agent.SetDestination(new(8, 0, -8));
        RunSeconds(0.3);

        // Carries the agent over the hole, which spans -5 to 5 on both axes, while it still has a
        // destination. The tween ends at z = 4.5, short of the far floor, so the agent has to get
        // back onto walkable ground by itself.
        Tween.To(() => agent.Object.Position, point => agent.Object.Position = point, new Vector3(0, 0, 4.5f), 0.5f);
        RunSeconds(0.25);
        // Halfway through the tween there is no ground within reach, and that must not make the
        // agent give up its destination.
        Assert.Null(Navigation.FindNearest(agent.Object.Position, 2));
        RunSeconds(0.25);
        Follow(agent);

        AssertAt(new(8, 0, -8), agent);
    }

    [Fact]
    public void An_agent_starts_afresh_where_it_is_enabled()
    {
        TwoStages();
        Build();
        var agent = Agent(Vector3.Zero);
        agent.SetDestination(new(5, 0, 5));
        RunFrames(5);

        agent.IsEnabled = false;
        // Moved while disabled, to slightly above the upper floor. Once enabled it must settle
        // onto that floor and stay, neither returning to its old place nor resuming the old
        // errand.
        agent.Object.Position = new(0, 3.2f, 30);
        agent.IsEnabled = true;
        RunSeconds(0.5);
        AssertAt(new(0, 3, 30), agent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_goes_round_a_new_obstacle_and_still_reaches_a_point_beside_it(bool carves)
    {
        Floor(Vector3.Zero, 20, 20);
        Build();
        var agent = Agent(new(0, 0, -8));
        agent.SetDestination(new(0, 0, 8));
        RunFrames(5);
        // The obstacle appears at the origin, in the middle of the straight way from z = -8 to z =
        // 8, after the agent has set out.
        new SceneObject("Obstacle").Add(new NavObstacle { Radius = 0.4f, Carves = carves });

        Assert.All(Follow(agent), point => Assert.True(point.Length() > 0.6f));
        AssertAt(new(0, 0, 8), agent);

        // This point lies inside the obstacle's radius of 0.4, so the agent can only stop close
        // by, hence the wide tolerance.
        agent.SetDestination(new(0, 0, -0.2f));
        Follow(agent);
        AssertAt(new(0, 0, -0.2f), agent, 0.9f);
    }

    [Fact]
    public void Two_agents_pass_head_on_on_a_narrow_ramp_without_wavering()
    {
        TwoStages();
        Build();
        var (up, down) = (Agent(new(6, 0, 5)), Agent(new(6, 3, 25)));
        up.SetDestination(down.Object.Position);
        down.SetDestination(up.Object.Position);

        List<float> drifts = [];
        double seconds = RunUntil(() =>
        {
            Assert.True(Vector3.Distance(up.Object.Position, down.Object.Position) > 0.55f);
            // The ramp runs along z, so the velocity along x is purely the sidestep.
            drifts.Add(up.Velocity.X);
            return up.Destination is null && down.Destination is null;
        });

        Assert.InRange(seconds, 2.5, 2.8);
        // Leaves out drifts too small to count, then counts changes of side. Stepping out and
        // back, as in -1, -1, 1, 1, is one change; more would be wavering.
        var sides = drifts.Where(drift => MathF.Abs(drift) > 0.2f).Select(MathF.Sign).ToList();
        Assert.InRange(sides.Zip(sides.Skip(1)).Count(pair => pair.First != pair.Second), 0, 1);
    }

    [Fact]
    public void A_crowd_on_random_errands_always_arrives_in_good_time_and_makes_no_garbage()
    {
        HoledStage();
        Floor(new(0, 3, 30), 20, 20);
        Ramp(new(-3, 0, 10), new(4, 3, 21));
        // Widens the lower stage at the foot of the ramp, which starts right on its edge.
        Floor(new(-3, 0, 10), 4, 2);
        Box(new(0, 4, 30), new(12, 2, 0.3f)).Rotation = Quaternion.Euler(0, 35, 0);
        Build();
        var rng = new Rng(7);
        var agents = Enumerable.Range(0, 8).Select(_ => Agent(new(0, 0, -8))).ToArray();
        var deadlines = new double[agents.Length];

        // The first round lets buffers and caches grow to their working size, so that the second
        // measures only what steady running allocates.
        RunErrands(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunErrands(30);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);

        void RunErrands(int seconds)
        {
            for (int frame = 0; frame < seconds * 60; frame++, RunFrames())
            {
                for (int i = 0; i < agents.Length; i++)
                {
                    if (agents[i].Destination is null)
                        deadlines[i] = Time.Elapsed + 0.6 + 1.15 * Send(agents[i]);
                    else if (Time.Elapsed > deadlines[i])
                        Assert.Fail($"Late at {agents[i].Object.Position}, bound for {agents[i].Destination}");
                }
            }
        }

        float Send(NavAgent agent)
        {
            // Chooses the lower or the upper stage. The z offset of 6 to 10 keeps the target on
            // the strip beyond the lower stage's hole, and points too near an edge rely on
            // snapping.
            var stage = new Vector3(0, 3, 30) * rng.Range(0, 2);
            Assert.True(agent.SetDestination(stage + new Vector3(rng.Range(-10f, 10f), 0, rng.Range(6f, 10f))));
            return agent.RemainingDistance / agent.Speed;
        }
    }

    [Fact]
    public void Agents_sent_to_one_spot_all_arrive_and_then_stand_apart()
    {
        Floor(Vector3.Zero, 20, 20);
        Build();
        var agents = Enumerable.Range(0, 6).Select(i => Agent(Quaternion.Euler(0, 60 * i, 0) * new Vector3(8, 0, 0)))
            .ToList();
        agents.ForEach(agent => agent.SetDestination(Vector3.Zero));

        // Only one agent can stand on the spot itself, so the others must count as arrived nearby
        // instead of pushing for it until the timeout.
        RunUntil(() => agents.All(agent => agent.Destination is null), timeout: 3);
        RunSeconds(2);

        // The single agent found within 0.5 of each one is that agent itself.
        Assert.All(agents, agent => Assert.Single(
            agents, other => Vector3.Distance(agent.Object.Position, other.Object.Position) < 0.5f));
    }
}
