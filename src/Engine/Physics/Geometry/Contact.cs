namespace Halvorn.Engine;

/// <summary>Where one volume reaches into another.</summary>
/// <param name="Point">The place on the surface of the other volume.</param>
/// <param name="Normal">The shortest way out of it.</param>
/// <param name="Depth">How far that way is.</param>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Depth);
