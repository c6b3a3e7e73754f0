namespace Halvorn.Engine;

/// <summary>Matrices from a view along z into clip space, which spans -1..1 on all three axes.</summary>
public static class Projections
{
    public static Matrix4x4 Orthographic(Vector2 size, float near, float far) => new()
    {
        M11 = 2 / size.X,
        M22 = 2 / size.Y,
        M33 = 2 / (far - near),
        M43 = -(far + near) / (far - near),
        M44 = 1,
    };

    /// <param name="size">The width and height of the view one unit ahead.</param>
    public static Matrix4x4 Perspective(Vector2 size, float near, float far) => new()
    {
        M11 = 2 / size.X,
        M22 = 2 / size.Y,
        M33 = (far + near) / (far - near),
        M34 = 1,
        M43 = -2 * far * near / (far - near),
    };
}
