namespace Halvorn.Engine.Desktop;

/// <summary>Something drawn over a camera's 3D scene, at the full resolution of the picture.</summary>
public interface ICameraPass
{
    /// <summary>
    /// Called for each camera that draws to the screen, with the picture bound and the state of
    /// <see cref="Gpu.UseFlatState"/>. The pass switches the scissor and stencil tests off again if it uses them.
    /// </summary>
    void Draw(Camera camera);
}
