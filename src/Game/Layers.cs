namespace Steplings;

/// <summary>The game's layers, by which colliders and queries tell things apart.</summary>
public static class Layers
{
    /// <summary>Whatever a figure can stand on.</summary>
    public static Layer Ground { get; } = Layer.Named("Ground");

    /// <summary>The colliders of the figures' ragdolls.</summary>
    public static Layer Bones { get; } = Layer.Named("Bones");

    /// <summary>The steps of bridges and their end doors, which only a figure's laying volume meets.</summary>
    public static Layer Steps { get; } = Layer.Named("Steps");

    /// <summary>Invisible walls that hold back the player alone.</summary>
    public static Layer Blockers { get; } = Layer.Named("Blockers");

    /// <summary>Rails, posts and decorations: in everyone's way, but nothing to stand on.</summary>
    public static Layer Fences { get; } = Layer.Named("Fences");

    /// <summary>The triggers of ladders and rides, which only the player sets off.</summary>
    public static Layer Props { get; } = Layer.Named("Props");

    public static Layer Water { get; } = Layer.Named("Water");

    /// <summary>The triggers of whatever a figure's collector takes.</summary>
    public static Layer Pickups { get; } = Layer.Named("Pickups");
}
