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

    /// <summary>The capsule by which the player's figure moves.</summary>
    public static Layer Player { get; } = Layer.Named("Player");

    /// <summary>
    /// The player's ragdoll once it has fallen. It meets the player's walls too, or it could get up behind one.
    /// </summary>
    public static Layer PlayerBones { get; } = Layer.Named("PlayerBones");

    /// <summary>The solid colliders of loose blocks.</summary>
    public static Layer Blocks { get; } = Layer.Named("Blocks");

    /// <summary>The figures' pick-up volumes.</summary>
    public static Layer Collectors { get; } = Layer.Named("Collectors");

    /// <summary>The figures' laying volumes.</summary>
    public static Layer Craftors { get; } = Layer.Named("Craftors");

    /// <summary>Lets whatever moves in a race meet only what concerns it. Call it before any level is built.</summary>
    public static void SetUpMatrix()
    {
        (Layer Mover, LayerMask Meets)[] rules =
        [
            (Player, LayerMask.Of(Ground, Fences, Blockers, Props, Water)),
            (Bones, LayerMask.Of(Ground, Fences)),
            (PlayerBones, LayerMask.Of(Ground, Fences, Blockers)),
            (Blocks, LayerMask.Of(Ground, Fences, Blocks, Water)),
            (Collectors, Pickups),
            (Craftors, Steps),
        ];

        foreach (var layer in (Layer[])[Steps, Props, Water, Pickups, .. rules.Select(rule => rule.Mover)])
            Physics.SetLayersMeet(layer, LayerMask.All, false);
        foreach (var (mover, meets) in rules)
            Physics.SetLayersMeet(mover, meets, true);
    }

    /// <summary>What the road map's camera draws, and no other.</summary>
    public static Layer RoadMap { get; } = Layer.Named(Halvorn.Framework.RoadMap.LAYER);
}
