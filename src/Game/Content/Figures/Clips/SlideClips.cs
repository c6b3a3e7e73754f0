/*
 * Builds its clips round one seated stance that sways with the phase. HopOn ends at Seated(0), the
 * very pose in which the Slide loop begins.
 */
using static Steplings.Content.Motion;

namespace Steplings.Content;

/// <summary>The figure hops into and out of its seat: a cross-fade would swing its legs through the slide.</summary>
internal static class SlideClips
{
    private const float HOP_DURATION = 0.24f;

    /// <summary>
    /// Must stay above the clips: static initialisers run from top to bottom and Keyed is handed a
    /// copy of this stance, so further down it would reach them empty.
    /// </summary>
    private static readonly Stance hop = Seated(0) with { Shift = new(0, 0.05f, 0), Legs = new(65, 12, 60) };

    public static AnimationClip HopOn { get; } = Keyed("HopOn", HOP_DURATION, (0, hop), (0.3f, hop), (1, Seated(0)));

    /// <summary>Leaning back and waving both arms.</summary>
    public static AnimationClip Slide { get; } = Loop("Slide", 0.8f, Seated);

    public static AnimationClip HopOff { get; } =
        Keyed("HopOff", HOP_DURATION, (0, Seated(0)), (0.5f, hop), (1, GroundClips.Standing(0)));

    /// <summary>
    /// Each wave runs through one or two whole cycles, so phase 1 meets phase 0 without a jump; the
    /// subtracted offsets make chest and then gaze trail the pelvis.
    /// </summary>
    private static Stance Seated(float phase) => new()
    {
        OffFeet = 1,
        Shift = new(0, -0.5f, 0),
        Pelvis = new(-22, 0, 5 * Wave(phase)),
        Chest = new(10, 0, 6 * Wave(phase - 0.1f)),
        Gaze = new(2, 0, 6 * Wave(phase - 0.2f)),
        LeftArm = new(0, 108 + 14 * Wave(phase), 25 + 20 * Wave(phase - 0.15f), 80),
        RightArm = new(0, 108 - 14 * Wave(phase), 25 - 20 * Wave(phase - 0.15f), 80),
        LeftLeg = new(76 + 6 * Wave(2 * phase), 16, 8),
        RightLeg = new(76 - 6 * Wave(2 * phase), 16, 8),
    };
}
