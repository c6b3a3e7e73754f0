namespace Halvorn.Framework;

/// <summary>
/// Fits the images of a rounded, bevelled button to its size: "Outline", "Bevel", "TopStroke" and that one's "Top".
/// It does so as the button first appears; a later change of size is not followed.
/// </summary>
public sealed class DefaultUiButton : Component
{
    private const float SMALLEST_MULTIPLIER = 0.001f;

    /// <inheritdoc cref="RoundedImage.roundness"/>
    public float roundness;

    /// <summary>The width of the rim round the face, in canvas units.</summary>
    public float innerStrokeThickness = 5;

    /// <summary>The height of the side that shows below the face, in canvas units.</summary>
    public float bevelThickness = 9;

    public void UpdateImages()
    {
        var (outline, bevel) = (Object.Get<Image>("Outline"), Object.Get<Image>("Bevel"));
        var (topStroke, top) = (Object.Get<Image>("TopStroke"), Object.Get<Image>("TopStroke/Top"));
        topStroke.Object.Stretched(new Edges(0, bevelThickness, 0, 0));
        top.Object.Stretched(innerStrokeThickness);

        float multiplier = RoundedImage.GetPpuMultiplier(roundness, ShorterSide(Object), bevel.Sprite!);
        bevel.PixelsPerUnitMultiplier = topStroke.PixelsPerUnitMultiplier = multiplier;
        ScaleCorners(outline, Object);
        ScaleCorners(top, topStroke.Object);

        void ScaleCorners(Image image, SceneObject model) => image.PixelsPerUnitMultiplier =
            MathF.Max(SMALLEST_MULTIPLIER, ShorterSide(model) / ShorterSide(image.Object) * multiplier);
    }

    protected override void BeforeFirstFrame() => StartRoutine(UpdateBeforeAndAfterLayout());

    private static float ShorterSide(SceneObject element) => RoundedCorners.GetMinDimensions(element.Rect);

    private IEnumerator<Wait> UpdateBeforeAndAfterLayout()
    {
        UpdateImages();
        yield return Wait.Frame;
        UpdateImages();
    }
}
