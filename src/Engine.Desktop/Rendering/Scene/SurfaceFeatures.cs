namespace Halvorn.Engine.Desktop;

/// <summary>
/// The parts of the surface shader that a program includes; each is a symbol there. They are chosen when it is built
/// because the software renderer pays for both sides of every branch.
/// </summary>
[Flags]
internal enum SurfaceFeatures
{
    /// <summary>Places triangles and gives them no colour.</summary>
    None = 0,
    Colored = 1,
    Lit = 2,
    Glossy = 4,
    Shadowed = 8,
    Textured = 16,
    Skinned = 32,
    Revealed = 64,
    Swollen = 128,
    Blended = 256,
    Lettered = 512,
}
