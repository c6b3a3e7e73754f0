namespace Halvorn.Engine;

/// <summary>Where a ray enters a collider, and how far along the ray that is.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
