namespace Halvorn.Engine;

/// <summary>A renderer among flat elements, and what the groups above it leave of its alpha.</summary>
public readonly record struct CanvasModel(Renderer Renderer, float Alpha);
