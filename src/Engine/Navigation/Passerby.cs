namespace Halvorn.Engine;

/// <summary>An agent or an obstacle as others see it when they make way.</summary>
internal readonly record struct Passerby(Vector3 Position, Vector2 Velocity, float Radius);
