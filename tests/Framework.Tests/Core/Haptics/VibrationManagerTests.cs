/*
 * Checks which haptic patterns reach the device when presets follow one another closely.
 */
namespace Halvorn.Framework.Tests;

public sealed class VibrationManagerTests : FrameworkHost
{
    public VibrationManagerTests()
    {
        AddBasicServices();
        Add<VibrationManager>();
    }

    [Theory]
    [InlineData(26, true, new[] { 25, 255 })]
    [InlineData(26, false, new[] { 255 })]
    [InlineData(25, true, new[] { 255 })]
    [InlineData(0, true, new[] { 255 })]
    public void A_preset_takes_a_tenth_of_a_second_even_where_it_cannot_be_felt(
        int sdkLevel, bool variesStrength, int[] amplitudes)
    {
        Device.SdkLevel = sdkLevel;
        Haptics.HasAmplitudeControl = variesStrength;
        Load();

        // Light comes five frames later and is dropped; Heavy comes after six, a tenth of a
        // second, and plays. Where strength cannot vary Selection is not played, yet it must take
        // the turn: otherwise Light would take it and block Heavy.
        VibrationManager.Selection();
        RunFrames(5);
        VibrationManager.Light();
        RunFrames();
        VibrationManager.Heavy();

        Assert.Equal(amplitudes, Haptics.Played.Select(pattern => (int)pattern.Single().Amplitude));
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(1000.3)]
    [InlineData(10_800.7)]
    public void A_gap_of_exactly_a_tenth_of_a_second_is_enough_however_long_the_game_has_run(double start)
    {
        Load();
        Clock.Advance(start);

        VibrationManager.Light();
        // Adding 0.1 to a large start and subtracting the start again can give slightly less than
        // 0.1 in floating point, so a strict comparison could drop Heavy here.
        Clock.Advance(0.1);
        VibrationManager.Heavy();

        Assert.Equal([63, 255], Haptics.Played.Select(pattern => (int)pattern.Single().Amplitude));
    }

    [Fact]
    public void With_vibration_off_nothing_plays_and_no_turn_is_taken()
    {
        Load();
        Preferences.SetVibration(false);
        VibrationManager.Fail();

        // No time passes between Fail and Win, so Win plays only because the muted Fail took no
        // turn.
        Preferences.SetVibration(true);
        VibrationManager.Win();

        Assert.Equal(1465, Assert.Single(Haptics.Played).Sum(segment => segment.Milliseconds));
    }
}
