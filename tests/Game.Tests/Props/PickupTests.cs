/*
 * Tests what a power-up shows and lends, and how a key moves and is taken. The constructor boots a
 * fresh map for each test, because xUnit makes a new instance every time. Draw rolls the power-up
 * until it has the wanted kind, Take also runs the player into it, and AssertLent then times the
 * effect, so it has to follow Take directly.
 */
namespace Steplings.Tests;

public sealed class PickupTests : RaceHost
{
    private readonly PowerUp powerUp;

    public PickupTests()
    {
        BootOn(1, """{ "size": [18, 18], "steps": 6, "bridges": [0], "powerUps": [[0, 2]] }""");
        powerUp = FirstStage.Object.GetBelow<PowerUp>();
        // With the player's own blocks gone, the stack can grow only by what a power-up gives.
        FirstStage.RemoveColor(Player.color);
        RunSeconds(0.3);
    }

    [Fact]
    public void A_power_up_shows_one_kind_at_a_time_from_the_start_and_each_about_as_often()
    {
        SceneObject[] kinds = [powerUp.magnetObject, powerUp.speedObject, powerUp.bonusObject];
        List<string> shown = [];
        for (int i = 0; i < 300; i++, powerUp.Init())
        {
            var look = Assert.Single(kinds, kind => kind.IsActive);
            // The two sizes of gift share one object, so the label tells them apart; kinds without
            // a label go by their name.
            shown.Add(look.FindBelow<WorldLabel>()?.Text ?? look.Name);
        }

        var counts = shown.CountBy(name => name).ToDictionary();
        Assert.Equal(4, counts.Count);
        // Each kind should come about 100 times in 300. The two gifts split their third, so each
        // is doubled: 48 draws of "+ 5" count as 96.
        int[] thirds = [counts["Magnet"], counts["Speed"], 2 * counts["+ 5"], 2 * counts["+ 10"]];
        Assert.All(thirds, count => Assert.InRange(count, 65, 135));
    }

    [Fact]
    public void A_magnet_widens_the_reach_for_five_real_seconds()
    {
        Take(() => powerUp.isMagnet);
        AssertLent(() => Player.collector.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_magnet_does_not_lengthen_the_first()
    {
        Draw(() => powerUp.isMagnet);
        powerUp.DoAction(Player);
        RunSeconds(3);
        powerUp.DoAction(Player);

        RunSeconds(2.1);
        // The first magnet began at 0 seconds and the second at 3. At 5.1 the reach is normal
        // again, so the second did not push back the end of the first.
        Assert.Equal(1, Player.collector.LocalScale.X);
        // Widened by hand, the reach shows whether the second magnet's own end still comes: it
        // falls at 8 seconds, and the next check is at 8.1.
        Player.SetCollectorScale(3);
        RunSeconds(3);
        Assert.Equal(1, Player.collector.LocalScale.X);
    }

    [Fact]
    public void A_bolt_quickens_the_player_for_five_real_seconds()
    {
        Take(() => powerUp.isSpeed);
        AssertLent(() => Player.powerUpSpeedCoefficient, 1.2f);
    }

    [Fact]
    public void A_gift_of_blocks_is_given_once()
    {
        Take(() => powerUp.bonusCount == 10);
        RunSeconds(1);
        Assert.Equal(10, Player.GetCollectiblesCount());
    }

    [Fact]
    public void A_key_bobs_until_the_player_runs_into_it()
    {
        var keys = Record<Events.ChestRoom.AddKey>();
        FirstStage.Object.FindBelow<KeyController>()?.Object.Destroy();
        var key = LevelPool.instance.GetKey(FirstStage.Object);
        key.Position = Player.Object.Position + Vector3.Right * 4;
        var model = key.Child("Model");
        var (restingHeight, leftmost) = (model.LocalPosition.Y, model.LocalEulerAngles.Z);

        // It sways from 15 degrees to one side of its first angle to 15 to the other, out of step with the bob.
        Assert.Equal(345, (leftmost + 360) % 360, tolerance: 0.2);
        // This is the time of one swing from side to side, 30 degrees in all. Adding 360 before
        // the remainder keeps a negative difference in range.
        RunSeconds(1.1560694);
        Assert.Equal(30, (model.LocalEulerAngles.Z - leftmost + 360) % 360, tolerance: 0.2);
        RunSeconds(2 - 1.1560694);
        Assert.Equal(restingHeight + 0.25, model.LocalPosition.Y, tolerance: 0.01);
        StartRace();
        Push(1, 0, seconds: 0.6);

        Assert.Single(keys);
        Assert.False(key.IsActive);
    }

    /// <summary>Draws the power-up's kind again until it is the wanted one; a kind that never comes fails the test.</summary>
    private void Draw(Func<bool> isWantedKind)
    {
        for (int draws = 0; !isWantedKind(); draws++)
        {
            Assert.True(draws < 500, "The power-up never drew the wanted kind");
            powerUp.Init();
        }
    }

    private void Take(Func<bool> isWantedKind)
    {
        Draw(isWantedKind);
        StartRace();
        // The condition also steers: it pushes ahead on each check until the model vanishes, which
        // marks the moment of taking.
        RunUntil(() =>
        {
            Thumb.Push(Vector2.UnitY);
            return !powerUp.Object.Child("Model").IsActive;
        });
        Thumb.Lift();
    }

    private void AssertLent(Func<float> factor, float expected)
    {
        // At a fifth of the speed, 5.2 real seconds are barely over one second of game time, so an
        // effect timed by the game clock would still be on at the last check.
        Time.Scale = 0.2f;
        RunSeconds(4.8);
        Assert.Equal(expected, factor());
        RunSeconds(0.4);
        Assert.Equal(1, factor());
    }
}
