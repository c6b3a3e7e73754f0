namespace Halvorn.Engine;

/// <summary>
/// A renderer whose triangles are made afresh for each camera in each frame, so that they can face it. Neighbours whose
/// materials differ only in colour are drawn in one call. It casts no shadow, and without a display it costs nothing.
/// </summary>
public abstract class DynamicRenderer : Renderer
{
    /// <summary>
    /// Appends this frame's triangles, in world space. The material's colour is multiplied in afterwards.
    /// </summary>
    public abstract void Fill(GeometryBuffer geometry, Camera camera);
}
