namespace Halvorn.Engine;

/// <summary>A corner of a triangle. Only lit materials need the normal.</summary>
public record struct Vertex(Vector3 Position, Color Color, Vector2 Uv = default, Vector3 Normal = default);
