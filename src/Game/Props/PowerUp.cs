namespace Steplings;

/// <summary>A magnet, a burst of speed or a gift of blocks, to be picked up while "Model" is shown.</summary>
public sealed class PowerUp : ReusableObject
{
    private const float REAL_SECONDS = 5;
    private const float MAGNET_SCALE = 3;
    private const float SPEED_FACTOR = 1.2f;
    private const int BLOCKS_PER_BUNDLE = 5;

    public SceneObject magnetObject { get; init; } = null!;

    public SceneObject speedObject { get; init; } = null!;

    /// <summary>Holds the label that names the number of blocks.</summary>
    public SceneObject bonusObject { get; init; } = null!;

    public bool isMagnet { get; private set; }

    public bool isSpeed { get; private set; }

    public bool isBonus { get; private set; }

    public int bonusCount { get; private set; }

    /// <summary>Draws the kind afresh and shows it.</summary>
    public void Init()
    {
        Object.Child("Model").SetActive(true);
        int kind = Rng.Shared.Range(0, 3);
        (isMagnet, isSpeed, isBonus) = (kind == 0, kind == 1, kind == 2);
        bonusCount = isBonus ? BLOCKS_PER_BUNDLE * Rng.Shared.Range(1, 3) : 0;

        magnetObject.SetActive(isMagnet);
        speedObject.SetActive(isSpeed);
        bonusObject.SetActive(isBonus);
        bonusObject.GetBelow<WorldLabel>().Text = $"+ {bonusCount}";
    }

    public void DoAction(Character character)
    {
        // The object itself stays on, so that its routines run to their end.
        Object.Child("Model").SetActive(false);
        if (isMagnet)
            StartRoutine(Lend(character.SetCollectorScale, MAGNET_SCALE, afterwards: 1));
        if (isSpeed)
            StartRoutine(Lend(character.MultiplySpeed, SPEED_FACTOR, afterwards: -1));
        if (isBonus)
            character.AddExtraBlocks(bonusCount, true);
    }

    private static IEnumerator<Wait> Lend(Action<float> apply, float value, float afterwards)
    {
        apply(value);
        yield return Wait.RealSeconds(REAL_SECONDS);
        apply(afterwards);
    }
}
