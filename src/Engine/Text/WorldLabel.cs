namespace Halvorn.Engine;

/// <summary>
/// A text in the 3D world, read from its object's negative z side. It understands <c>&lt;size&gt;</c> tags.
/// </summary>
public sealed class WorldLabel : DynamicRenderer
{
    private static readonly RuntimeLocal<Atlas> atlas = new(() => new Atlas(1024));

    private readonly TextLayout layout = new();

    public WorldLabel()
    {
        // A headless run has no use for the atlas.
        var texture = Host.Current.Display is null ? null : atlas.Value.Texture;
        Material = new Material(Shader.Lettering) { Blend = Blend.Alpha, IsTwoSided = true, Texture = texture };
    }

    public string Text { get; set; } = "";

    /// <summary>The height of an em in local units.</summary>
    public float FontSize { get; set; } = 1;

    /// <summary>A wider text shrinks to this many local units; 0 for no limit.</summary>
    public float MaxWidth { get; set; }

    /// <summary>The point of the text that lies at the object's origin; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether the text is turned to whichever camera draws it, whatever the object's rotation.</summary>
    public bool FacesCamera { get; set; }

    /// <inheritdoc cref="Label.IsLiteral"/>
    public bool IsLiteral { get; set; }

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <inheritdoc cref="Label.OutlineWidth"/>
    public float OutlineWidth { get; set; }

    /// <inheritdoc cref="Label.ShadowDrop"/>
    public float ShadowDrop { get; set; }

    /// <summary>
    /// The least height of an em as a share of the picture's height, so that a text far from the camera stays
    /// readable; 0 for none. The object's scale still applies on top, so a text can still shrink away.
    /// </summary>
    public float MinimumScreenSize { get; set; }

    /// <summary>
    /// The least height of an em in the picture's pixels, for small windows in which <see cref="MinimumScreenSize"/>
    /// leaves too few pixels for a letter to be drawn clearly; 0 for none.
    /// </summary>
    public float MinimumPixelSize { get; set; }

    /// <summary>
    /// The least width of the outline in the picture's pixels, where it has one: a small text far off would otherwise
    /// keep an edge too thin to set its letters off from a pale ground behind them. It grows no further than a glyph can.
    /// </summary>
    public float MinimumOutlinePixels { get; set; }

    public override Bounds Bounds
    {
        get
        {
            Arrange();
            var (min, max) = (-layout.Size * Alignment, layout.Size * (Vector2.One - Alignment));
            var local = FacesCamera
                ? Bounds.Around(Vector3.Zero, new Vector3(2 * Vector2.Max(-min, max).Length()))
                : new Bounds(new Vector3(min, 0), new Vector3(max, 0));
            return local.Transformed(Object.WorldMatrix);
        }
    }

    /// <summary>Only its width can be too small.</summary>
    private Vector2 Box => new(MaxWidth, 20 * FontSize);

    public override void Fill(GeometryBuffer geometry, Camera camera)
    {
        if (atlas.Value.HasOverflowed)
            atlas.Value.Clear();

        Arrange();
        var rotation = FacesCamera ? camera.Object.Rotation : Object.Rotation;
        var scale = Object.Scale.XY * Growth(camera);
        var (right, up) = (rotation * Vector3.Right * scale.X, rotation * Vector3.Up * scale.Y);
        var lettering = new Lettering(Color, OutlineColor, OutlineIn(camera, scale.Y), ShadowDrop);
        foreach (var layer in lettering.Layers(stackalloc LetteringLayer[Lettering.MaxLayers]))
        {
            foreach (var glyph in layout.Glyphs)
                AddLetter(geometry, glyph, layer, right, up);
        }
    }

    /// <summary>
    /// The text's width and height as shares of the picture's, as a camera that faces it draws it; zero behind the
    /// camera.
    /// </summary>
    public Vector2 SizeIn(Camera camera)
    {
        Arrange();
        float distance = camera.WorldToViewport(Object.Position).Z;
        if (distance <= 0)
            return Vector2.Zero;

        return layout.Size * Object.Scale.XY * Growth(camera) / camera.ViewSizeAt(distance);
    }

    /// <summary>The outline's width in ems, as the text is drawn for this camera at this scale.</summary>
    private float OutlineIn(Camera camera, float scale)
    {
        if (OutlineWidth <= 0 || MinimumOutlinePixels <= 0)
            return OutlineWidth;

        float distance = MathF.Max(camera.WorldToViewport(Object.Position).Z, camera.Near);
        float emPixels = FontSize * layout.Scale * scale / camera.ViewSizeAt(distance).Y * camera.PixelSize.Y;
        if (emPixels <= 0)
            return OutlineWidth;

        return MathF.Max(OutlineWidth, MathF.Min(DistanceField.MaxGrowth, MinimumOutlinePixels / emPixels));
    }

    /// <summary>How much larger than its font size the text must be drawn to reach its least size on screen.</summary>
    private float Growth(Camera camera)
    {
        float least = MathF.Max(MinimumScreenSize, MinimumPixelSize / camera.PixelSize.Y);
        if (least <= 0 || FontSize <= 0)
            return 1;

        // A long text that has shrunk to its width must still reach the least size.
        float distance = MathF.Max(camera.WorldToViewport(Object.Position).Z, camera.Near);
        return MathF.Max(1, least * camera.ViewSizeAt(distance).Y / (FontSize * layout.Scale));
    }

    private void AddLetter(
        GeometryBuffer geometry, in PlacedGlyph glyph, in LetteringLayer layer, Vector3 right, Vector3 up)
    {
        if (layer.Cut(glyph, atlas.Value) is not var (area, uv))
            return;

        var (center, half) = (area.Center - Box * Alignment, area.Size / 2);
        var position = Object.Position + right * center.X + up * center.Y;
        geometry.AddQuad(position, right * half.X, up * half.Y, layer.Color, uv);
        foreach (ref var vertex in geometry.Vertices[^4..])
            vertex.Normal = new Vector3(layer.EdgeLevel);
    }

    private void Arrange()
    {
        var format = new TextFormat(FontSize)
        {
            MinSize = MaxWidth > 0 ? FontSize / 3 : FontSize,
            Alignment = Alignment,
            IsLiteral = IsLiteral,
        };
        layout.Arrange(Text, format, Box);
    }
}
