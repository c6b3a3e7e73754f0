namespace Steplings.Harness;

/// <summary>How well a <see cref="Pilot"/> plays.</summary>
/// <param name="Reaction">The seconds from one look at the screen to the next.</param>
/// <param name="AimError">The most degrees by which the thumb misses the direction that is meant.</param>
/// <param name="Dithering">The chance, at each look, of letting go of the joystick for a moment.</param>
/// <param name="FullLoad">The most blocks that it gathers before it goes to build.</param>
/// <param name="IsWary">Whether it keeps away from rivals that carry more, and off bridges that they build on.</param>
public sealed record Skill(string Name, float Reaction, float AimError, float Dithering, int FullLoad, bool IsWary)
{
    public static Skill Good { get; } = new("good", 0.05f, AimError: 2, Dithering: 0, FullLoad: 16, IsWary: true);

    public static Skill Casual { get; } =
        new("casual", 0.15f, AimError: 14, Dithering: 0.05f, FullLoad: 10, IsWary: false);

    /// <summary>Starts the race and never steers.</summary>
    public static Skill Idle { get; } = new("idle", 1, AimError: 0, Dithering: 1, FullLoad: 0, IsWary: false);

    public override string ToString() => Name;
}
