/*
 * Makes the two clips of a figure in the air: a looping fall computed from waves, and a jump keyed
 * through fixed stances. Windmill and Pedal turn a phase into a limb, and Fall calls them with an
 * offset for the right side so that the two sides do not move together.
 */
using static Steplings.Content.Motion;

namespace Steplings.Content;

internal static class AirClips
{
    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above the stances built from
    /// it, and those above Jump.
    /// </summary>
    private static readonly Stance airborne = new() { OffFeet = 1 };

    private static readonly Stance stretch =
        airborne with { Chest = new(-8, 0, 0), Gaze = new(-14, 0, 0), Arms = new(0, 125, 5), Legs = new(-8, 2, 8) };

    private static readonly Stance tuck =
        airborne with { Chest = new(16, 0, 0), Arms = new(40, 35, 75), Legs = new(85, 12, 115) };

    private static readonly Stance star =
        airborne with { Chest = new(-12, 0, 0), Gaze = new(-8, 0, 0), Arms = new(0, 124, 0), Legs = new(0, 48, 4) };

    private static readonly Stance brace =
        airborne with { Chest = new(14, 0, 0), Gaze = new(8, 0, 0), Arms = new(15, 85, 25), Legs = new(42, 10, 50) };

    /// <summary>Windmilling arms and pedalling legs.</summary>
    public static AnimationClip Fall { get; } = Loop("Fall", 0.5f, phase => airborne with
    {
        Pelvis = new(14, 0, 6 * Wave(phase)),
        Chest = new(-12, 9 * Wave(phase), 0),
        Gaze = new(-6, 12 * Wave(phase - 0.2f), 0),
        LeftArm = Windmill(phase),
        RightArm = Windmill(phase + 0.4f),
        LeftLeg = Pedal(phase),
        RightLeg = Pedal(phase + 0.5f),
        Blink = -0.15f,
    });

    /// <summary>The second of a trampoline's flight: stretch, tuck, a star at the top, and feet out to land.</summary>
    public static AnimationClip Jump { get; } = Keyed(
        "Jump", 1, (0, stretch), (0.28f, tuck), (0.48f, star), (0.66f, star), (1, brace));

    private static Limb Windmill(float phase) => new(0, 98 + 28 * Wave(phase), 30 + 28 * Wave(phase - 0.25f), 45);

    /// <summary>
    /// The bend runs a quarter cycle ahead of the swing: the knee is most folded, at 95 degrees,
    /// while the thigh still comes forward, and the foot goes round instead of to and fro.
    /// </summary>
    private static Limb Pedal(float phase) => new(28 + 42 * Wave(phase), 18, 55 + 40 * Wave(phase + 0.25f));
}
