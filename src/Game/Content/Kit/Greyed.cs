namespace Steplings.Content;

/// <summary>
/// Greys an element and all below it while a condition holds: an icon whose switch is off, or a button that does not
/// answer yet, which would otherwise look ready to press. Letters keep their colour and take a grey outline.
/// </summary>
internal sealed class Greyed : Component
{
    /// <summary>When the element is grey.</summary>
    public required Func<bool> While { get; init; }

    /// <summary>How much of each picture's alpha is left while grey.</summary>
    public float Alpha { get; init; } = 1;

    private (Image Image, float Alpha)[] images = [];
    private (Label Label, Color Outline)[] labels = [];
    private bool? isGrey;

    protected override void BeforeFirstFrame()
    {
        images = [.. Object.FindAllBelow<Image>(includeInactive: true).Select(image => (image, image.Color.A))];
        labels = [.. Object.FindAllBelow<Label>(includeInactive: true).Select(label => (label, label.OutlineColor))];
    }

    protected override void LateFrame()
    {
        bool grey = While();
        if (grey == isGrey)
            return;

        isGrey = grey;
        foreach (var (image, alpha) in images)
        {
            image.IsGreyScale = grey;
            image.Color = image.Color with { A = grey ? alpha * Alpha : alpha };
        }

        foreach (var (label, outline) in labels)
            label.OutlineColor = grey ? Grey(outline) : outline;
    }

    private static Color Grey(Color color)
    {
        float light = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new Color(light, light, light, color.A);
    }
}
