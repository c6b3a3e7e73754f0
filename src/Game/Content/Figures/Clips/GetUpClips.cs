namespace Steplings.Content;

/// <summary>Each begins lying with the hips over the figure's origin, where the ragdoll left them.</summary>
internal static class GetUpClips
{
    private const float DURATION = 0.65f;

    private static readonly Stance lying = new() { OffFeet = 1, Shift = new(0, -0.42f, 0), Blink = 1 };

    private static readonly Stance crouch = new()
    {
        Pelvis = new(22, 0, 0),
        Chest = new(16, 0, 0),
        Gaze = new(-16, 0, 0),
        Arms = new(45, 38, 30),
        Legs = new(88, 14, 120),
    };

    private static readonly Stance spring = new()
    {
        Shift = new(0, 0.13f, 0),
        Chest = new(-7, 0, 0),
        Gaze = new(-6, 0, 0),
        Arms = new(0, 75, 15),
        Legs = new(2, 7, 6),
    };

    /// <summary>Rocks back with the knees drawn up, and rolls onto the feet.</summary>
    public static AnimationClip FromBack { get; } = Rising(
        "GetUpFromBack",
        lying with { Pelvis = new(-84, 0, 0), Gaze = new(18, 0, 0), Arms = new(0, 70, 15), Legs = new(0, 14, 15) },
        lying with
        {
            Pelvis = new(-78, 0, 0),
            Chest = new(22, 0, 0),
            Gaze = new(18, 0, 0),
            Arms = new(-30, 50, 30),
            Legs = new(75, 12, 85),
        });

    /// <summary>Pushes up on the hands and pulls the knees under.</summary>
    public static AnimationClip FromBelly { get; } = Rising(
        "GetUpFromBelly",
        lying with { Pelvis = new(84, 0, 0), Gaze = new(-22, 0, 0), Arms = new(0, 75, 50, 60), Legs = new(0, 14, 15) },
        lying with
        {
            Shift = new(0, -0.28f, 0),
            Pelvis = new(72, 0, 0),
            Chest = new(-10, 0, 0),
            Gaze = new(-24, 0, 0),
            Arms = new(75, 28, 20),
            Legs = new(60, 12, 75),
        });

    private static AnimationClip Rising(string name, Stance down, Stance effort) => Motion.Keyed(
        name, DURATION, (0, down), (0.32f, effort), (0.6f, crouch), (0.84f, spring), (1, GroundClips.Standing(0)));
}
