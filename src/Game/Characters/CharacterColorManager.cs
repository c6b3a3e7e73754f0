namespace Steplings;

/// <summary>Hands out the rivals' colours, so that no two figures of a level can be mistaken for each other.</summary>
public sealed partial class CharacterColorManager : Component
{
    private const int RIVAL_SKIN_COUNT = 6;
    private const float LEAST_DISTANCE = 25;

    private readonly List<Color> usedColors = [];
    private List<Color> availableColors = [];

    /// <summary>The colour that is shown in place of a figure's own in this level, if any.</summary>
    internal static Color? OverrideColor => LevelManager.instance.bonusActivated ? BONUS : null;

    private static IEnumerable<Color> skinColors =>
        SkinsManager.instance.GetSkinPack(SkinPacks.COLOR)!.skins.Select(SkinPacks.ColorOf);

    private static Color playerSkinColor => SkinPacks.ColorOf(SkinPacks.Current(SkinPacks.COLOR));

    private static float Distance(Color a, Color b) =>
        HColor.LABColor.Distance(HColor.LABColor.FromColor(a), HColor.LABColor.FromColor(b));

    private static bool IsDistinct(Color a, Color b) => Distance(a, b) > LEAST_DISTANCE;

    private Color DrawRivalColor() => Take(availableColors.Count > 0
        ? HRandom.Random(availableColors)
        : skinColors.MaxBy(color => usedColors.Min(used => Distance(color, used))));

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, RefillPool);

    private void RefillPool()
    {
        usedColors.Clear();
        availableColors = [.. skinColors.Take(RIVAL_SKIN_COUNT)];
        Take(playerSkinColor);
    }

    private Color Take(Color color)
    {
        usedColors.Add(color);
        availableColors.RemoveAll(other => !IsDistinct(color, other));
        return color;
    }
}
