namespace Steplings;

/// <summary>Hands out the rivals' colours, so that no two figures of a level can be mistaken for each other.</summary>
public sealed class CharacterColorManager : Component
{
    /// <summary>Blocks that were knocked off a figure.</summary>
    public static readonly Color GRAY = new(0.6f, 0.6f, 0.6f);

    /// <summary>Blocks, steps and bridges on a bonus level.</summary>
    public static readonly Color BONUS = new(0.8469539f, 0, 1);

    private const int RIVAL_SKIN_COUNT = 6;
    private const float LEAST_DISTANCE = 25;

    private readonly List<Color> usedColors = [];
    private List<Color> availableColors = [];

    public static CharacterColorManager instance => Singleton.Get<CharacterColorManager>();

    /// <summary>The colour that is shown in place of a figure's own in this level, if any.</summary>
    public static Color? OverrideColor => LevelManager.instance.bonusActivated ? BONUS : null;

    private static IEnumerable<Color> skinColors =>
        SkinsManager.instance.GetSkinPack(SkinPacks.COLOR)!.skins.Select(SkinPacks.ColorOf);

    public Color GetPlayerSkinColor() => SkinPacks.ColorOf(SkinPacks.Current(SkinPacks.COLOR));

    /// <summary>How different two colours look: 0 when equal, 100 from black to white.</summary>
    public static float ColorsDistance(Color a, Color b) =>
        HColor.LABColor.Distance(HColor.LABColor.FromColor(a), HColor.LABColor.FromColor(b));

    public static bool AreColorsDistinct(Color a, Color b) => ColorsDistance(a, b) > LEAST_DISTANCE;

    /// <summary>A colour distinct from all in use in this level, or else the one that is farthest from them.</summary>
    public Color GetRandomColor() => Take(availableColors.Count > 0
        ? HRandom.Random(availableColors)
        : skinColors.MaxBy(color => usedColors.Min(used => ColorsDistance(color, used))));

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, OnInit);

    /// <summary>Fills the pool of rival colours afresh, without the player's.</summary>
    public void OnInit()
    {
        usedColors.Clear();
        availableColors = [.. skinColors.Take(RIVAL_SKIN_COUNT)];
        Take(GetPlayerSkinColor());
    }

    private Color Take(Color color)
    {
        usedColors.Add(color);
        availableColors.RemoveAll(other => !AreColorsDistinct(color, other));
        return color;
    }
}
