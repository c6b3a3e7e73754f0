namespace Halvorn.Engine;

/// <summary>
/// Flat triangles of any shape. The mesh's x and y are in the object's own space; both sides are drawn.
/// </summary>
public class MeshImage : Graphic
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The picture that the mesh's texture coordinates address, rasterised for the size of the rectangle.
    /// </summary>
    public Sprite? Sprite { get; set; }

    internal override void Paint(Brush brush)
    {
        if (Mesh is not { } mesh)
            return;

        var picture = brush.Picture(Sprite, Rect.Size);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
            brush.Triangle(picture.Texture, Corner(i), Corner(i + 1), Corner(i + 2));

        FlatVertex Corner(int corner)
        {
            int index = mesh.Triangles[corner];
            var uv = mesh.Uvs.Length > 0 ? mesh.Uvs[index] : Vector2.Zero;
            var color = mesh.Colors.Length > 0 ? mesh.Colors[index] * Color : Color;
            return brush.Vertex(mesh.Positions[index].XY, picture, uv, color);
        }
    }
}
