namespace Halvorn.Engine;

/// <summary>
/// A texture as it is: a photograph, a camera's picture, a repeating pattern. Without one it is plain.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that fills the rectangle.</summary>
    public Area Uv { get; set; } = Area.Unit;

    internal override void Paint(Brush brush) =>
        brush.Quad(Rect.Area, Texture is null ? brush.Plain : new TextureRegion(Texture, Uv), Color);
}
