/*
 * Names by which the figures' code sets the animator's triggers, bools and floats; they are
 * matched as text, so a changed value must change in the animator too.
 */
namespace Steplings;

/// <summary>The parameters of a body model's animator.</summary>
public static class FigureParameters
{
    public const string RunAnimationTrigger = "run";
    public const string ResetAnimationTrigger = "reset";
    public const string FallAnimationTrigger = "fall";
    public const string SlideAnimationTrigger = "slide";
    internal const string PUSH_LEFT_ANIMATION_TRIGGER = "pushLeft";
    internal const string PUSH_RIGHT_ANIMATION_TRIGGER = "pushRight";
    public const string IsRunningAnimationBool = "isRunning";
    public const string IsClimbingAnimationBool = "isClimbing";
    /// <summary>
    /// Takes the sign of the climbing input: 1 up, -1 down, 0 at rest.
    /// </summary>
    public const string ClimbSpeedAnimationFloat = "climbSpeed";

    /// <summary>A bool, which stays set for the whole flight.</summary>
    public const string IsJumpingAnimationTrigger = "isJumping";

    public static IReadOnlyList<string> CelebrateAnimationTriggers { get; } = ["celebrate1"];
}
