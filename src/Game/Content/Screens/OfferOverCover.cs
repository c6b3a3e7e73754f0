namespace Steplings.Content;

/// <summary>
/// Keeps the large offer in front of the sheet that covers a change of level. The offer opens as the new level's
/// cover begins to fade, and seen through the cover the box grew half hidden, as if it had come too early. While the
/// cover is up, it leaves out the whole picture and the offer's veil takes its place: the veil bears the colour that
/// the fading cover would have given it over the world, so that everything round the box looks as it would beneath
/// the cover, and the box alone pops up whole in front of it.
/// </summary>
internal sealed class OfferOverCover : Component
{
    private Image veil => field ??= Object.Get<Image>("Background");

    private Color ownColor;
    private Cutout? cutout;

    /// <summary>What the veil shows over the world when a sheet of a colour lies over it, as one layer.</summary>
    public static Color Beneath(Color veil, Color cover)
    {
        float alpha = 1 - (1 - veil.A) * (1 - cover.A);
        if (alpha <= 0)
            return Color.Clear;

        var mixed = (veil.ToVector() * veil.A * (1 - cover.A) + cover.ToVector() * cover.A) / alpha;
        return new Color(mixed.X, mixed.Y, mixed.Z, alpha);
    }

    protected override void BeforeFirstFrame() => ownColor = veil.Color;

    protected override void LateFrame()
    {
        var sheet = Canvas.Roots.FirstOrDefault(canvas => canvas.Object.Name == SceneTransitionManager.OVERLAY_NAME);
        float coverage = sheet is null ? 0 : sheet.Object.Get<CanvasGroup>().Alpha;
        if (sheet is null || coverage <= 0)
        {
            Restore();
            return;
        }

        var color = sheet.Object.Get<Image>().Color;
        cutout = sheet.Object.Get<Cutout>();
        cutout.Area = Area.Between(Vector2.Zero, Host.Current.Device.Size);
        veil.Color = Beneath(ownColor, color with { A = color.A * coverage });
    }

    protected override void Disabled() => Restore();

    private void Restore()
    {
        if (cutout is not null)
            cutout.Area = default;
        if (ownColor.A > 0)
            veil.Color = ownColor;
    }
}
