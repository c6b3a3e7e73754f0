namespace Halvorn.Engine;

/// <summary>A flat picture in the world, centred on its object and facing along its negative z axis.</summary>
public sealed class SpriteRenderer : DynamicRenderer
{
    public SpriteRenderer() => Material = new Material(Shader.Unlit) { Blend = Blend.Alpha };

    /// <summary>Setting it gives the renderer a material of its own.</summary>
    public Texture? Texture
    {
        get => Material.Texture;
        set
        {
            Material = Material.Copy();
            Material.Texture = value;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => Bounds.Around(Vector3.Zero, new Vector3(Size, 0)).Transformed(Object.WorldMatrix);

    public override void Fill(GeometryBuffer geometry, Camera camera)
    {
        ref readonly var pose = ref Object.WorldMatrix;
        var (right, up) = (pose.X.AsVector3() * Size.X / 2, pose.Y.AsVector3() * Size.Y / 2);
        geometry.AddQuad(pose.Translation, right, up, Color, Area.Unit);
    }
}
