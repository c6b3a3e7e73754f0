/*
 * Wraps a function of time, which Evaluate calls without clamping its input or result. Most of the
 * ready-made eases derive from an "in" shape: Mirrored turns it into its "out" form, and
 * ThenMirrored joins both halves. Static initialisers run in textual order, so an ease must stand
 * below the one it derives from.
 */
namespace Halvorn.Engine;

/// <summary>
/// Maps a tween's time in 0..1 to its progress, which may overshoot. A <see cref="Curve"/> serves as one.
/// </summary>
public sealed class Ease(Func<float, float> shape)
{
    /// <summary>
    /// With this value InBack dips to about -0.1, near t = 0.42, before it rises to 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static Ease Linear { get; } = new(t => t);
    public static Ease InSine { get; } = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static Ease OutSine { get; } = InSine.Mirrored();
    public static Ease InOutSine { get; } = InSine.ThenMirrored();
    public static Ease InQuad { get; } = new(t => t * t);
    public static Ease OutQuad { get; } = InQuad.Mirrored();
    public static Ease InOutQuad { get; } = InQuad.ThenMirrored();
    public static Ease InCubic { get; } = new(t => t * t * t);
    public static Ease OutCubic { get; } = InCubic.Mirrored();
    public static Ease InOutCubic { get; } = InCubic.ThenMirrored();
    public static Ease InQuart { get; } = new(t => t * t * t * t);
    public static Ease OutQuart { get; } = InQuart.Mirrored();
    public static Ease InOutQuart { get; } = InQuart.ThenMirrored();
    public static Ease InQuint { get; } = new(t => t * t * t * t * t);
    /// <summary>
    /// At 0 the power alone would give 2^-10, about 0.001, so the guard makes the ease start at
    /// exactly 0.
    /// </summary>
    public static Ease InOutExpo { get; } = new Ease(t => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1))).ThenMirrored();
    public static Ease InBack { get; } = new(t => t * t * ((BackOvershoot + 1) * t - BackOvershoot));
    public static Ease OutBack { get; } = InBack.Mirrored();
    public static Ease OutElastic { get; } = Elastic(amplitude: 1.7f);

    public static implicit operator Ease(Curve curve) => new(curve.Evaluate);

    /// <summary>Overshoots and swings to rest.</summary>
    /// <param name="amplitude">The size of the swing, from 1.</param>
    /// <param name="period">The share of the tween that one swing takes.</param>
    public static Ease Elastic(float amplitude, float period = 0.3f)
    {
        float size = MathF.Max(1, amplitude);
        // Makes the sine -1 / size at t = 0, so that the curve starts at 1 - 1 = 0. Asin needs an
        // argument of at most 1, hence the lower bound on size.
        float phase = MathF.Asin(1 / size);
        return new Ease(t => t >= 1 ? 1 : 1 + size * MathF.Pow(2, -10 * t) * MathF.Sin(t * MathF.Tau / period - phase));
    }

    public float Evaluate(float time) => shape(time);

    private Ease Mirrored() => new(t => 1 - shape(1 - t));

    /// <summary>
    /// Each half runs the shape at double speed and half height: InQuad at 0.75 gives 1 - 0.5 * 0.5
    /// / 2 = 0.875.
    /// </summary>
    private Ease ThenMirrored() => new(t => t < 0.5f ? shape(2 * t) / 2 : 1 - shape(2 - 2 * t) / 2);
}
