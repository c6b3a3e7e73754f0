namespace Steplings;

/// <summary>A magnet, a burst of speed or a gift of blocks, to be picked up while "Model" is shown.</summary>
public sealed partial class PowerUp : ReusableObject
{
    private const float REAL_SECONDS = 5;
    private const float MAGNET_SCALE = 3;
    private const float SPEED_FACTOR = 1.2f;
    private const int BLOCKS_PER_BUNDLE = 5;

    private static IEnumerator<Wait> Lend(Action<float> apply, float value, float afterwards)
    {
        apply(value);
        yield return Wait.RealSeconds(REAL_SECONDS);
        apply(afterwards);
    }

    private void DrawKind()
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

    private void Apply(Character character)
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
}
