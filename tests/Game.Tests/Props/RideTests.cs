/*
 * Sends a pilot over real maps by elevator, slide, trampoline, causeway and ladder. StartOn loads
 * a level and gives the pilot a liking for special ways; RaceUntil then plays until the ride
 * reaches the state to be checked. Rides that move the player make him a child of the moving part,
 * so several tests look at his parent to see whether he is aboard or back under the map's parent.
 * Most tests end in AssertWins, which shows that the ride left the figure able to finish.
 */
namespace Steplings.Tests;

/// <summary>The pilot takes each way of the real maps through the pointer, and goes on to win.</summary>
public sealed class RideTests : RaceHost
{
    /// <summary>
    /// The first stage's parent holds the whole map, so rides are searched for from here.
    /// </summary>
    private static SceneObject Map => FirstStage.Object.Parent!;

    [Fact]
    public void The_elevator_lifts_the_player_to_the_next_stage_and_goes_down_again_empty()
    {
        var pilot = StartOn(14);
        var elevator = Map.GetBelow<Elevator>();

        this.RaceUntil(pilot, () => Player.isOnElevator);
        double boarded = Time.Elapsed;
        Assert.Equal((Elevator.State.MOVING_UP, elevator.basePart), (elevator.currentState, Player.Object.Parent));

        // Nobody gets out on the way.
        Push(0, -1, seconds: 0.5);
        this.RaceUntil(pilot, () => !Player.isOnElevator);
        // The lift climbs 5 units a second: a stop at height 10 takes 2 seconds. The backward push
        // above falls within that time and must not change it.
        Assert.Equal(elevator.end.Position.Y / 5, Time.Elapsed - boarded, tolerance: 0.05);
        Assert.Equal(elevator.end.Position.Y, Player.Object.Position.Y, tolerance: 0.1);
        Assert.Equal((1, Map.Parent, false), (Player.currentStage, Player.Object.Parent, elevator.blocker.IsEnabled));

        // The pilot plays on while the lift sinks, so the base and the blocker are checked once it
        // is down again.
        this.RaceUntil(pilot, () => elevator.currentState == Elevator.State.DOWN);
        Assert.Equal((Vector3.Zero, true), (elevator.basePart.LocalPosition, elevator.blocker.IsEnabled));
        AssertWins(pilot);
    }

    [Theory]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    public void A_slide_carries_the_player_from_its_door_down_to_the_stage_that_the_door_gave(int level, int stage)
    {
        var pilot = StartOn(level);
        var slide = Map.GetBelow<Slide>();

        this.RaceUntil(pilot, () => slide.follow);
        RunSeconds(0.5);
        // The stage number changes at the door, not at the landing, and the player has no control
        // in between.
        Assert.Equal((stage, false), (Player.currentStage, Player.controlable));
        Assert.Equal(0, Vector3.Distance(slide.follower.Object.Position, Player.Object.Position), tolerance: 0.01);

        RunUntil(() => !slide.follow);
        Assert.Equal((Map.Parent, true), (Player.Object.Parent, Player.controlable));
        Assert.Equal(Level.LevelStages[stage].Object.Position.Y, Player.Object.Position.Y, tolerance: 0.1);
        AssertWins(pilot);
    }

    [Fact]
    public void A_ride_ended_on_the_way_stops_the_slide_and_sets_the_player_down_where_it_stopped()
    {
        var pilot = StartOn(10);
        var slide = Map.GetBelow<Slide>();
        this.RaceUntil(pilot, () => slide.follow);
        RunSeconds(0.2);

        // Ends the ride by hand long before the bottom; the follower must then stay where it is
        // for the next 0.2 seconds.
        slide.OnComplete();
        var stopped = slide.follower.Object.Position;
        RunSeconds(0.2);

        Assert.Equal((false, true, Map.Parent), (slide.follow, Player.controlable, Player.Object.Parent));
        Assert.Equal(stopped, slide.follower.Object.Position);
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(23, 2)]
    public void A_trampoline_throws_the_player_on_by_its_number_of_stages(int level, int stages)
    {
        var pilot = StartOn(level);
        var trampoline = Map.FindAllBelow<Trampoline>().First(found => found.stageChangeCount == stages);
        // The stage that holds the trampoline is the base for the count: from index 0, a throw of
        // 2 must land on index 2.
        int from = Array.IndexOf(Level.LevelStages, trampoline.Object.FindAbove<LevelStage>());

        this.RaceUntil(pilot, () => trampoline.used);
        // Without the pilot's steering the figure stays where it lands, so it can be compared with
        // the landing point.
        pilot.LetGo();
        RunSeconds(0.1);
        Assert.Equal("Bounce", trampoline.Object.Get<Animator>().CurrentClip());

        RunUntil(() => Player.controlable);
        Assert.Equal(from + stages, Player.currentStage);
        Assert.Equal(0, Vector3.Distance(trampoline.Object.Child("LandPoint").Position, Player.Object.Position), 0.1);
        AssertWins(pilot);
    }

    [Fact]
    public void A_causeway_leads_past_a_whole_stage()
    {
        var pilot = StartOn(17);

        // Stops at the first change of stage, so a value of 2 shows that stage 1 was never
        // entered.
        this.RaceUntil(pilot, () => Player.currentStage > 0);

        Assert.Equal(2, Player.currentStage);
        AssertWins(pilot);
    }

    [Fact]
    public void A_ladder_is_climbed_to_the_next_stage()
    {
        var pilot = StartOn(8);

        this.RaceUntil(pilot, () => Player.isClimbingLadder);

        AssertWins(pilot);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    public void A_skip_takes_the_player_off_a_slide_or_an_elevator_for_good(int level)
    {
        var pilot = StartOn(level);
        // Slides and elevators both take the player out of the map's parent, so one condition
        // catches him aboard either.
        this.RaceUntil(pilot, () => Player.Object.Parent != Map.Parent);
        pilot.LetGo();

        Command("win");
        // Long enough for a ride that still held the player to drag him off the podium.
        RunSeconds(4);

        var podium = Map.GetBelow<Podium>();
        var firstPlace = podium.ranks[0].Position + Vector3.Forward * podium.zOffset;
        Assert.Equal(0, Vector3.Distance(firstPlace, Player.Object.Position), tolerance: 0.01);
    }

    private Pilot StartOn(int level)
    {
        Boot();
        this.Load(new MapName(LevelManager.LevelType.COMMON, level));
        // Prefers ways that rivals cannot take and ways that skip a stage: a causeway with a count
        // of 2 qualifies even if rivals may use it.
        var pilot = new Pilot(this, Skill.Good) { Prefers = way => !way.nonPlayersCanPass || way.stageChangeCount > 1 };
        pilot.Start();
        return pilot;
    }

    private void AssertWins(Pilot pilot)
    {
        // Waits for any end of the race, so a lost one fails on the state below instead of running
        // on.
        this.RaceUntil(pilot, () => !GameManager.IsPlaying);
        Assert.Equal(GameManager.State.WON, State);
    }
}
