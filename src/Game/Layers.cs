namespace Steplings;

/// <summary>The game's layers, by which colliders and queries tell things apart.</summary>
public static class Layers
{
    /// <summary>Whatever a figure can stand on.</summary>
    public static Layer Ground { get; } = Layer.Named("Ground");

    /// <summary>The colliders of the figures' ragdolls.</summary>
    public static Layer Bones { get; } = Layer.Named("Bones");
}
