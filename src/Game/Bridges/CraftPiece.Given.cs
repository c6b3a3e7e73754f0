namespace Steplings;

// The step as the rest of the game sees it. The game's design names and shapes these members, and the bridges and the
// figures call them; each hands its work to the private core in the other file.
public sealed partial class CraftPiece
{
    public const int ANIMATED_MATERIALS_POOL_SIZE = 10;

    /// <summary>The invisible wall that keeps the player off the step.</summary>
    public Collider blocker { get; set; } = null!;

    public SceneObject model { get; set; } = null!;

    /// <summary>Whether it has been laid.</summary>
    public bool Active { get; private set; }

    /// <summary>That of the figure that laid it last.</summary>
    public Color color { get; set; }

    /// <summary>Lays the step: it flashes white and settles into the colour, or the override if any.</summary>
    public void SetActive(Color color, Color? overrideColor = null) => Lay(color, overrideColor);

    /// <summary>Levels the tread, whatever the slope of the bridge.</summary>
    public void SetModelAngles() => model.EulerAngles = model.EulerAngles with { X = 0 };

    public void MakeInvisible() => meshRenderer.IsEnabled = false;
}
