/*
 * Checks the pitch of the sound of laid steps and the popping in of extra blocks. The pitch tests
 * push a loaded player over a bridge and read the "craft" voices in the order played; the last
 * test watches the stack's scales.
 */
namespace Steplings.Tests;

public sealed class LayingPitchTests : RaceHost
{
    [Fact]
    public void Quick_steps_rise_by_a_fortieth_to_the_ceiling_and_stay_there()
    {
        BootOn(1, """{ "size": [18, 18], "steps": 30, "bridges": [0] }""");
        StartRace();
        StandBeforeBridge(blocks: 30);
        Push(0, 1, seconds: 9);

        var pitches = Audio.Voices.Where(voice => voice.Clip.Name == "craft").Select(voice => voice.Settings.Pitch).ToList();
        Assert.Equal(30, pitches.Count);
        // Step i sounds at 0.8 + 0.025 * i, so the 24th has 1.375 and the 25th reaches the ceiling
        // of 1.4.
        Assert.Equal(
            Enumerable.Range(0, 24).Select(i => Math.Round(0.8 + 0.025 * i, 4)),
            pitches.Take(24).Select(pitch => Math.Round(pitch, 4)));
        Assert.All(pitches.Skip(24), pitch => Assert.Equal(1.4f, pitch));
    }

    [Theory]
    [InlineData(0.5, 0.875f)]
    [InlineData(1.05, 0.8f)]
    public void A_pause_of_a_second_of_game_time_brings_the_pitch_back_down(double pause, float next)
    {
        BootOn(1, Bridge);
        StartRace();
        StandBeforeBridge(blocks: 6);
        // Not turned into a list: each Count runs over the voices anew and sees the steps laid
        // since.
        var pitches = Audio.Voices.Where(voice => voice.Clip.Name == "craft");
        for (int frames = 0; pitches.Count() < 3 && frames < 300; frames++)
            Push(0, 1, seconds: 1 / FramesPerSecond);
        Thumb.Lift();
        Time.Scale = 0.5f;
        // At half speed the doubled real time gives the pause in game time. After 0.5 s the fourth
        // step goes on at 0.8 + 3 * 0.025 = 0.875.
        RunSeconds(pause * 2);
        Assert.Equal(3, pitches.Count());
        Time.Scale = 1;
        for (int frames = 0; pitches.Count() < 4 && frames < 300; frames++)
            Push(0, 1, seconds: 1 / FramesPerSecond);

        Assert.Equal(next, pitches.ElementAt(3).Settings.Pitch, 0.0001f);
    }

    [Fact]
    public void Ten_extra_blocks_pop_in_on_top_of_three_one_after_another()
    {
        BootOn(1, Bridge);
        StartRace();
        StandBeforeBridge(blocks: 3);
        Player.AddExtraBlocks(10, animate: true);
        var stack = StackOf(Player);
        Assert.Equal(13, stack.Count);
        float height = Level.CollectibleHeight;
        Assert.All(stack.Skip(3).Select((block, i) => (block, i)),
            pair => Assert.Equal(height * (pair.i + 3) * stack[0].Object.LocalScale.Y, pair.block.Object.LocalPosition.Y, 0.001));
        // After 0.35 s the sixth block has begun to grow and the last has not.
        RunSeconds(0.35);
        Assert.NotEqual(0, stack[5].Object.LocalScale.X);
        Assert.Equal(0, stack[^1].Object.LocalScale.X);
        RunSeconds(0.4);
        Assert.All(stack.Skip(3), block => Assert.Equal(stack[0].Object.LocalScale, block.Object.LocalScale));
    }
}
