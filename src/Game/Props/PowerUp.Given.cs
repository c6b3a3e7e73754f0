namespace Steplings;

// The pickup as the rest of the game sees it: the game's design names these members, the stage draws the pickup's kind
// and the figure's collector applies it.
public sealed partial class PowerUp
{
    public SceneObject magnetObject { get; init; } = null!;

    public SceneObject speedObject { get; init; } = null!;

    /// <summary>Holds the label that names the number of blocks.</summary>
    public SceneObject bonusObject { get; init; } = null!;

    public bool isMagnet { get; private set; }

    public bool isSpeed { get; private set; }

    public bool isBonus { get; private set; }

    public int bonusCount { get; private set; }

    /// <summary>Draws the kind afresh and shows it.</summary>
    public void Init() => DrawKind();

    public void DoAction(Character character) => Apply(character);
}
