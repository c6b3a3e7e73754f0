/*
 * Checks how the gem and key counters on screen follow the real counts: when a change shows, how
 * it rolls up, and which sounds and particles go with it. The constructor boots the game for each
 * test. Add changes the number of gems and Burst only sends particles flying, so a test combines
 * them to see the counter wait for arrivals or do without. ShownGems is what the player reads,
 * Gems what is owned, and the two may differ for a while.
 */
using Halvorn.Framework.Events.ChestRoom;
using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Events.UI;

namespace Steplings.Tests;

public sealed class CounterTests : RewardHost
{
    public CounterTests() => Boot();

    /// <summary>
    /// Read afresh from all voices at each use, so a test can note the count and later skip what
    /// sounded before.
    /// </summary>
    private IEnumerable<float> ChimePitches => Audio.Voices
        .Where(voice => voice.Clip.Name == "gem-pickup").Select(voice => MathF.Round(voice.Settings.Pitch, 2));

    [Fact]
    public void Single_gems_count_at_once_with_a_rising_chime_that_a_pause_sets_back()
    {
        // Each pause follows its gem: the 0.6 seconds after the third send the fourth back to
        // pitch 1, while 0.1 lets it climb by 0.02.
        foreach (double pause in (double[])[0.1, 0.1, 0.6, 0.1])
        {
            Add(1);
            RunFrames();
            Assert.Equal($"{Gems}", ShownGems);
            RunSeconds(pause);
        }

        Assert.Equal([1, 1.02f, 1.04f, 1], ChimePitches);
    }

    [Fact]
    public void On_a_bonus_level_no_pause_sets_the_chime_back_and_the_next_level_does()
    {
        Command("bonus 1");
        WaitForLevel();
        // Chimes from before the bonus gems are left out of the comparison.
        int before = ChimePitches.Count();
        foreach (double pause in (double[])[0.6, 0.6, 0.6])
        {
            Add(1);
            RunSeconds(pause);
        }

        Command("level 2");
        WaitForLevel();
        Add(1);
        RunFrames();
        Assert.Equal([1, 1.02f, 1.04f, 1], ChimePitches.Skip(before));
    }

    [Fact]
    public void A_reward_is_held_back_until_its_first_gem_arrives_and_then_rolls_up()
    {
        var arrivals = Record<ItemParticleAbsorbed>();
        Add(500);
        Burst(7);
        // The wait ends at an arrival or a changed counter, whichever is first, so the next
        // assertion shows that the counter did not run ahead of the gems.
        Assert.InRange(RunUntil(() => arrivals.Count > 0 || ShownGems != "0"), 0.4, 1);
        Assert.NotEmpty(arrivals);

        RunSeconds(0.3);
        Assert.InRange(int.Parse(ShownGems), 100, 499);
        RunSeconds(0.5);
        Assert.Equal(("500", 7), (ShownGems, arrivals.Count));
    }

    [Fact]
    public void Without_particles_gains_wait_two_seconds_from_the_first_and_losses_not_at_all()
    {
        Add(500);
        RunSeconds(1);
        Add(500);
        // The second gain does not restart the wait: one of the two seconds has passed, so one
        // remains.
        Assert.Equal(1, RunUntil(() => ShownGems != "0"), tolerance: 0.1);
        RunUntil(() => ShownGems == "1000");

        Command("spendgems 900");
        // The 0.4 seconds are the roll from 1000 down to 100 itself, with no wait before it.
        Assert.Equal(0.4, RunUntil(() => ShownGems == "100"), tolerance: 0.05);
    }

    [Fact]
    public void More_bursts_than_the_pool_holds_all_arrive_and_the_pool_is_used_again()
    {
        var arrivals = Record<ItemParticleAbsorbed>();
        for (int round = 0; round < 2; round++)
        {
            // Four bursts start in the same frame and need an effect each; two rounds of 4 × 25
            // make 200 arrivals, and the second round adds no new effect.
            for (int burst = 0; burst < 4; burst++)
                Burst(25);
            RunSeconds(3);
        }

        Assert.Equal(200, arrivals.Count);
        Assert.Equal(4, WaitFor("GemParticleSystems").Children.Count);
    }

    [Fact]
    public void A_key_counts_when_it_has_flown_to_the_counter_and_is_kept()
    {
        // The event raises the count, while the call below starts the flight; the counter shows
        // the key only when that ends.
        EventManager.Call<AddKey>();
        InventoryEffectsManager.instance.AddKey(Camera.Main!.ViewportToWorld(new Vector3(0.3f, 0.3f, 20)));
        Assert.InRange(RunUntil(() => TextsOf("Inventory/Keys") is ["1/3"]), 0.4, 1.5);
        Assert.Equal(["key-pickup", "key-collect"], Audio.Heard.Where(name => name.StartsWith("key-")));

        Relaunch();
        Assert.True(Files.HoldsHex("Saves/chestroom.bin", "00000000 01000000"));
        Assert.Equal(["1/3"], TextsOf("Inventory/Keys"));
    }

    [Fact]
    public void A_loss_of_one_gem_shows_at_once_without_the_pop_that_a_gain_of_one_has()
    {
        var text = WaitFor("Inventory/Gems/Text");
        var rest = text.LocalScale;
        Add(5);
        // Outlasts the two seconds of waiting and the roll-up, so that only the single loss moves
        // the counter next.
        RunSeconds(3);

        EventManager.Call(new SpendItem(BasicItems.GEM, 1));
        RunFrames();
        Assert.Equal(("4", rest), (ShownGems, text.LocalScale));
        Add(1);
        RunFrames();
        Assert.Equal("5", ShownGems);
        Assert.NotEqual(rest, text.LocalScale);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), GemGroup.ADD_GEM_TEXT_SCALE);
        // A range, because the pop may already be shrinking back in the frame that is looked at.
        Assert.InRange(text.LocalScale.X, rest.X, GemGroup.ADD_GEM_TEXT_SCALE.X);
    }

    [Fact]
    public void The_key_chime_greets_every_count_one_above_the_shown_one_and_nothing_else()
    {
        int chimes = 0;
        // From a shown 0, the steps to 1, 2 and 3 chime; the repeated 1 and the drop to 0 stay
        // silent, which makes three.
        foreach (int keys in (int[])[1, 1, 2, 3, 0])
        {
            EventManager.Call(new KeyCountChanged(keys));
            RunSeconds(0.1);
            Assert.Equal([$"{keys}/3"], TextsOf("Inventory/Keys"));
            chimes = Audio.Heard.Count(name => name == "key-collect");
        }

        Assert.Equal(3, chimes);
    }

    [Fact]
    public void A_change_of_one_during_a_roll_up_ends_it_on_the_exact_count()
    {
        Add(500);
        // Two seconds of waiting and 0.2 of rolling leave the counter partway.
        RunSeconds(2.2);
        Assert.InRange(int.Parse(ShownGems), 1, 499);

        Add(1);
        RunFrames();
        Assert.Equal("501", ShownGems);
        // The interrupted roll-up must not go on and overwrite the exact count.
        RunSeconds(1);
        Assert.Equal("501", ShownGems);
    }

    [Fact]
    public void A_burst_leaves_two_gems_at_a_time_and_gives_its_effect_back_when_empty_after_two_and_a_half_seconds()
    {
        var systems = WaitFor("GemParticleSystems").Children;
        Burst(5);
        var system = systems.Single(child => child.IsActiveSelf).Get<ParticleEmitter>();
        List<int> live = [];
        for (int frame = 0; frame < 6; frame++)
        {
            // Read before the frame is run, so the first number is what the burst sends out at
            // once; two more follow after two frames and the odd fifth after another two.
            live.Add(system.Particles.Length);
            RunFrames();
        }

        Assert.Equal([2, 2, 4, 4, 5, 5], live);
        RunSeconds(3);
        Assert.DoesNotContain(systems, child => child.IsActiveSelf);

        // An empty burst still takes an effect, which shows the shortest time one is kept: in use
        // after 2.45 seconds, returned by 2.55.
        Burst(0);
        RunFrames();
        Assert.Single(systems, child => child.IsActiveSelf);
        RunSeconds(2.45);
        Assert.Single(systems, child => child.IsActiveSelf);
        RunSeconds(0.1);
        Assert.DoesNotContain(systems, child => child.IsActiveSelf);
    }

    [Fact]
    public void A_key_sets_off_from_where_the_world_point_shows_in_the_space_of_the_screens()
    {
        var world = Camera.Main!.ViewportToWorld(new Vector3(0.3f, 0.8f, 20));
        var viewport = Camera.Main.WorldToViewport(world);
        var ui = WaitFor("UICamera");
        var camera = ui.Get<Camera>();
        // The orthographic size is half the height of the view. With a size of 5, a point at 0.8
        // of the height lies (0.8 - 0.5) × 10 = 3 units above the camera; the width is scaled by
        // the aspect as well.
        float size = camera.OrthographicSize * 2;
        var expected = new Vector2(
            ui.Position.X + camera.Aspect * ((viewport.X - 0.5f) * size), ui.Position.Y + (viewport.Y - 0.5f) * size);
        Assert.True(Vector2.Distance(expected, InventoryEffectsManager.WorldToUi(world)) < 1e-3);

        var keys = WaitFor("KeyParticles");
        float depth = keys.Position.Z;
        InventoryEffectsManager.instance.AddKey(world);
        // Only x and y follow the world point; the particles keep their own depth.
        Assert.Equal(new Vector3(InventoryEffectsManager.WorldToUi(world), depth), keys.Position);
        Assert.Equal(1, keys.Get<ParticleEmitter>().Particles.Length);
    }

    /// <summary>
    /// Raises the event alone, without particles, so a larger gain waits out its two seconds unless
    /// a Burst follows.
    /// </summary>
    private static void Add(int gems) => EventManager.Call(new AddItem(BasicItems.GEM, gems));

    /// <summary>
    /// Sends particles without adding gems.
    /// </summary>
    private static void Burst(int particles) => GemReward.FlyFrom(Screens.canvas!.Object, particles);
}
