namespace Steplings;

/// <summary>
/// Frames a stage's grid of blocks. Its first child holds three markers: the corner with the lowest x and z, at the
/// grid's height, then one at the highest x and one at the highest z.
/// </summary>
public sealed class SpawnArea : Component;
