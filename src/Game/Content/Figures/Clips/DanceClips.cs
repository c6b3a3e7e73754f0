/*
 * Makes one looping dance out of four moves of four beats each. Dance turns the clip's phase into
 * a move and a beat within it, and blends into the next move at the end. A move is a function of
 * the beat alone and must also accept beats just below zero, because the next move is sampled
 * before its own start.
 */
using static Steplings.Content.Motion;

namespace Steplings.Content;

internal static class DanceClips
{
    private const float BEAT_SECONDS = 0.4f;
    private const int BEATS_PER_MOVE = 4;

    /// <summary>Each move gives the stance at a beat, counted from its own start.</summary>
    private static readonly Func<float, Stance>[] moves = [Cheer, Disco, Twist, KickAndSpin];

    /// <summary>
    /// Reads the array's length, so the array must be initialised above it. Four moves of four
    /// beats at 0.4 seconds make 6.4 seconds.
    /// </summary>
    public static AnimationClip Celebrate { get; } =
        Loop("Celebrate", moves.Length * BEATS_PER_MOVE * BEAT_SECONDS, Dance);

    private static Stance Dance(float phase)
    {
        // Phase 0.3 gives 1.2, which is move 1 at beat 0.8. The remainder brings phase 1 back to
        // the first move.
        int move = (int)(phase * moves.Length) % moves.Length;
        float beat = Maths.Repeat(phase * moves.Length, 1) * BEATS_PER_MOVE;
        // Stays 0 until beat 3.6 and reaches 1 at beat 4.
        float handOver = Maths.SmoothStep((beat - BEATS_PER_MOVE + 0.4f) / 0.4f);
        var stance = moves[move](beat);
        // KickAndSpin ends turned by 360 degrees. Blended as it stands, that would unwind a whole
        // turn on the way to the next move; wrapped to 0, it does not.
        stance = stance with { Pelvis = stance.Pelvis with { Y = Maths.DeltaAngle(0, stance.Pelvis.Y) } };
        // At beat 3.8 the next move is sampled at -0.2, so it arrives at 0 just as its own turn
        // begins, without a jump.
        return Stance.Lerp(stance, moves[(move + 1) % moves.Length](beat - BEATS_PER_MOVE), handOver);
    }

    /// <summary>Two leaps with both arms thrown up.</summary>
    private static Stance Cheer(float beat)
    {
        float lift = Wave(beat / 2 - 0.15f);
        // The figure leaves the floor once lift passes -0.25, while the squat is still opening.
        float air = Maths.Clamp01(0.8f * lift + 0.2f);
        float squat = Maths.Clamp01(-lift);
        float arms = Maths.SmoothStep(0.6f + lift);
        return new Stance
        {
            Shift = new(0, 0.5f * air, 0),
            Chest = new(14 * squat - 10 * air, 0, 0),
            Gaze = new(-14 - 2 * air, 0, 9 * air * Wave(beat / 4)),
            Arms = Limb.Lerp(new(-10, 32, 95), new(0, 126, 8), arms),
            Legs = new(48 * squat - 8 * air, 8 + 20 * air, 90 * squat + 45 * air),
        };
    }

    /// <summary>A finger to the sky and down across the hip, twice with each hand.</summary>
    private static Stance Disco(float beat)
    {
        // The wave overshoots 0 to 1, which holds the arm for a moment at either end. It is down
        // on each whole beat and up halfway between.
        float up = Maths.SmoothStep(0.5f + 0.7f * Wave(beat - 0.25f));
        float hip = 2 * up - 1;
        var right = new Stance
        {
            Shift = new(0.07f * hip, 0, 0),
            Pelvis = new(0, 0, 10 * hip),
            Chest = new(8 - 12 * up, -16 * (1 - up), 2 * hip),
            Gaze = new(-8 - 6 * up, 8 + 12 * up, 4 * hip),
            RightArm = Limb.Lerp(new(48, 2, 35, -50), new(0, 126, 0), up),
            LeftArm = new(-12, 58, 100, -85),
            LeftLeg = new(26 - 18 * up, 12 + 14 * hip, 50 - 34 * up),
            RightLeg = new(26 - 18 * up, 12 - 14 * hip, 50 - 34 * up),
        };
        // Only the right hand's half is written out. The mirrored stance takes over between beats
        // 1.8 and 2.2, around the moment when the arm is down.
        return Stance.Lerp(right, right.Mirrored(), Maths.SmoothStep((beat - 1.8f) / 0.4f));
    }

    /// <summary>Twists down to the floor and up again.</summary>
    private static Stance Twist(float beat)
    {
        float turn = Wave(beat);
        // The knees go from 20 degrees at beat 0 to 90 at beat 2 and back.
        float knees = 55 - 35 * Wave(beat / 4 + 0.25f);
        return new Stance
        {
            Shift = new(0.04f * turn, 0, 0),
            Pelvis = new(8, 32 * turn, 0),
            Chest = new(4, -56 * turn, 0),
            Gaze = new(-14, 22 * turn, 8 * Wave(beat / 2)),
            LeftArm = new(12 - 32 * turn, 55, 85),
            RightArm = new(12 + 32 * turn, 55, 85),
            Legs = new(8 + knees / 2, 9, knees),
        };
    }

    /// <summary>A kick to each side, then a hop with a full turn.</summary>
    private static Stance KickAndSpin(float beat)
    {
        float spin = Maths.InverseLerp(2, 3.5f, beat);
        // The kick is already at zero at beat 2, where the spin begins, so cutting it off there
        // causes no jolt.
        float kick = spin > 0 ? 0 : Wave(beat / 2);
        var (left, right) = (MathF.Max(0, -kick), MathF.Max(0, kick));
        // A parabola: 0 at both ends of the spin and 1 halfway, at beat 2.75.
        float hop = 4 * spin * (1 - spin);
        // The knees give fully after the hop, and half as much at beats 1 and 2, when a kicking
        // foot comes down.
        float landing = Bump(beat, 3.6f, 0.3f) + 0.5f * (Bump(beat, 1, 0.3f) + Bump(beat, 2, 0.3f));
        return new Stance
        {
            Shift = new(-0.08f * kick, 0.1f * (left + right) + 0.45f * hop, 0),
            Pelvis = new(0, 360 * Maths.SmoothStep(spin), 13 * kick),
            Chest = new(10 * landing, 0, 4 * kick),
            Gaze = new(-8, 0, -12 * kick),
            LeftArm = new(0, 85 - 15 * kick, 10 + 55 * right, 85),
            RightArm = new(0, 85 + 15 * kick, 10 + 55 * left, 85),
            LeftLeg = new(25 * left + 35 * landing, 6 + 40 * left + 10 * right, 8 + 65 * landing),
            RightLeg = new(
                25 * right + 35 * landing + 30 * hop, 6 + 40 * right + 10 * left, 8 + 65 * landing + 80 * hop),
        };
    }
}
