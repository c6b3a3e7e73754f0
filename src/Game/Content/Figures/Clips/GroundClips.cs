/*
 * Makes the looping clips of a figure that stands, runs or climbs, each from a function that gives
 * the stance at a phase of the cycle. Waves take the phase times a whole number, so the end of a
 * loop meets its start; a fraction there would make it jump. Standing also serves GetUpClips,
 * whose clips end on its stance at phase 0, so a change to it moves their last key too.
 */
using static Steplings.Content.Motion;

namespace Steplings.Content;

internal static class GroundClips
{
    /// <summary>Three breaths, a shift of weight, a look to either side and two blinks.</summary>
    public static AnimationClip Idle { get; } = Loop("Idle", 5.4f, Standing);

    public static AnimationClip Run { get; } = Loop("Run", 0.44f, Running);

    public static AnimationClip Climb { get; } = Loop("Climb", 0.42f, Climbing, speed: "climbSpeed");

    public static Stance Standing(float phase)
    {
        float breath = Wave(3 * phase);
        float sway = Wave(phase);
        // Doubling and clamping flattens the top of each bump, so the look is held for a while:
        // one way around phase 0.35, the other around 0.72.
        float glance = Maths.Clamp01(2 * Bump(phase, 0.35f, 0.13f)) - Maths.Clamp01(2 * Bump(phase, 0.72f, 0.13f));
        // Between 6 and 28 degrees. The thighs swing by half of this, which keeps the feet about
        // under the hips as the knees give.
        float knees = 17 - 11 * breath;
        return new Stance
        {
            Shift = new(0.02f * sway, 0, 0),
            Pelvis = new(0, 3 * glance, 2 * sway),
            Chest = new(1 - 2.5f * Wave(3 * phase - 0.08f), 4 * glance, -2 * sway),
            Gaze = new(-3 - 2.5f * Wave(3 * phase - 0.2f), 15 * glance, -3 * sway),
            Arms = new(2, 31 + 4 * Wave(3 * phase - 0.15f), 22 - 5 * breath, -25),
            LeftLeg = new(knees / 2, 5 + 4 * sway, knees, 8),
            RightLeg = new(knees / 2, 5 - 4 * sway, knees, 8),
            Blink = Bump(phase, 0.25f, 0.022f) + Bump(phase, 0.83f, 0.022f),
        };
    }

    private static Stance Running(float phase)
    {
        float stride = Wave(phase);
        // Two bounces in a cycle, one for each step.
        float bounce = Wave(2 * phase - 0.2f);
        // The chest turns against the pelvis and the head turns back, so 11 - 25 + 11 leaves the
        // face within about 3 degrees of straight ahead. Each arm shares its phase with the
        // opposite leg.
        return new Stance
        {
            Shift = new(0.02f * Wave(phase - 0.25f), 0.02f + 0.09f * bounce, 0),
            OffFeet = 0.8f,
            Pelvis = new(14, 11 * stride, 3 * Wave(phase - 0.25f)),
            Chest = new(7 + 3 * Wave(2 * phase + 0.15f), -25 * stride, 0),
            Gaze = new(-17 + 4 * Wave(2 * phase), 11 * stride, -4 * Wave(phase - 0.35f)),
            LeftArm = RunningArm(phase + 0.5f),
            RightArm = RunningArm(phase),
            LeftLeg = RunningLeg(phase),
            RightLeg = RunningLeg(phase + 0.5f),
        };
    }

    private static Limb RunningArm(float phase) =>
        new(-8 + 62 * Wave(phase), 46 - 6 * Wave(phase), 62 + 24 * Wave(phase - 0.08f), -12);

    /// <summary>The knee folds while the leg comes forward, and is nearly straight while it carries.</summary>
    private static Limb RunningLeg(float phase)
    {
        float fold = 0.5f + 0.5f * Wave(phase + 0.3f);
        // Raising the fold to the power 1.5 keeps the knee straighter for longer: at half fold it
        // bends about 51 degrees, not 66. The range is 14 to 118.
        return new Limb(22 + 54 * Wave(phase), 4, 14 + 104 * fold * MathF.Sqrt(fold));
    }

    private static Stance Climbing(float phase)
    {
        // At 1 the left arm is stretched up, with swing 146 and bend 10, while the right knee is
        // drawn up, with swing 93 and bend 113. At -1 the sides are swapped.
        float reach = Wave(phase);
        return new Stance
        {
            Shift = new(0.03f * reach, 0.03f * Wave(2 * phase), 0.08f),
            OffFeet = 1,
            Pelvis = new(4, 0, 7 * reach),
            Chest = new(0, 8 * reach, -12 * reach),
            Gaze = new(-20, -6 * reach, 4 * reach),
            LeftArm = new(108 + 38 * reach, 42, 45 - 35 * reach),
            RightArm = new(108 - 38 * reach, 42, 45 + 35 * reach),
            LeftLeg = new(55 - 38 * reach, 14, 68 - 45 * reach),
            RightLeg = new(55 + 38 * reach, 14, 68 + 45 * reach),
        };
    }
}
