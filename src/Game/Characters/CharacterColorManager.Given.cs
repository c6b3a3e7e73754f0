namespace Steplings;

// The colours as the rest of the game sees them. The game's design names and shapes these members, and the level
// builder, the figures and the blocks call them; each hands its work to the private core in the other file.
public sealed partial class CharacterColorManager
{
    /// <summary>Blocks that were knocked off a figure.</summary>
    public static readonly Color GRAY = new(0.6f, 0.6f, 0.6f);

    /// <summary>Blocks, steps and bridges on a bonus level.</summary>
    public static readonly Color BONUS = new(0.8469539f, 0, 1);

    public static CharacterColorManager instance => Singleton.Get<CharacterColorManager>();

    public Color GetPlayerSkinColor() => playerSkinColor;

    /// <summary>How different two colours look: 0 when equal, 100 from black to white.</summary>
    public static float ColorsDistance(Color a, Color b) => Distance(a, b);

    public static bool AreColorsDistinct(Color a, Color b) => IsDistinct(a, b);

    /// <summary>A colour distinct from all in use in this level, or else the one that is farthest from them.</summary>
    public Color GetRandomColor() => DrawRivalColor();

    /// <summary>Fills the pool of rival colours afresh, without the player's.</summary>
    public void OnInit() => RefillPool();
}
