namespace Halvorn.Framework;

// The dial whose swinging needle picks the multiplier. Its labels are named for their factor and side: "L3", "5".
public sealed partial class WinMenu
{
    private const float SWING_DEGREES = 25;
    private const float SWING_DURATION = 1;
    private const int TOP_MULTIPLIER = 5;
    private const int ANGLE_DECIMALS = 3;

    /// <summary>The squared distance below which two colours count as one.</summary>
    private const float SAME_COLOUR = 1e-10f;

    private static readonly Color TOP_HIGHLIGHT = Color.Hex(0xFCB765);
    private static readonly Color HIGHLIGHT = Color.Hex(0xFAEE63);

    private int oscillatorMultiplier = 1;
    private Tween? swing;

    private SceneObject multiplier => Object.Child("Multiplier");

    private SceneObject multiplierPointer => multiplier.Child("Pointer");

    private void StartNeedle()
    {
        StopNeedle();
        Swing(SWING_DEGREES);
        swing = Tween.Between(SWING_DEGREES, -SWING_DEGREES, SWING_DURATION, Swing)
            .Eased(Ease.InOutQuad).Looped(mode: LoopMode.Yoyo).InRealTime().For(this);
    }

    private void StopNeedle() => swing?.Kill();

    private void Swing(float degrees)
    {
        multiplierPointer.Tilted(degrees);
        ReadNeedle();
    }

    private void ReadNeedle()
    {
        // The angle comes back from the rotation a few millionths of a degree off; the bounds hold for what was set.
        float z = MathF.Round(multiplierPointer.LocalRotation.EulerAngles.Z, ANGLE_DECIMALS);
        float degrees = z > 180 ? z - 360 : z;
        oscillatorMultiplier = GetMultiplierAt(degrees);
        claimButton.Get<Label>("Text").Text = $"+{levelRewardGems * oscillatorMultiplier}";

        bool isTop = oscillatorMultiplier == TOP_MULTIPLIER;
        foreach (var child in multiplier.Child("Texts").Children)
        {
            bool isUnderNeedle = child.Name.Contains((char)('0' + oscillatorMultiplier))
                && (isTop || child.Name.Contains(degrees >= 0 ? 'L' : 'R'));
            var label = child.Get<Label>();
            bool isWhite = Vector4.DistanceSquared(label.Color.ToVector(), Color.White.ToVector()) < SAME_COLOUR;

            // Only white labels light up, so that one which the layout colours for good keeps its colour.
            if (isUnderNeedle && isWhite)
                label.Color = isTop ? TOP_HIGHLIGHT : HIGHLIGHT;
            else if (!isUnderNeedle && !isWhite)
                label.Color = Color.White;
        }
    }
}
