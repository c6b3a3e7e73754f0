namespace Halvorn.Engine;

/// <summary>Turns the scene's cameras into a picture.</summary>
public interface IDisplay
{
    /// <summary>
    /// The share of the picture's width and height at which the 3D scene is drawn. The UI is never scaled.
    /// </summary>
    float SceneScale { get; set; }

    /// <summary>The figures of the last frame drawn.</summary>
    FrameStatistics Statistics { get; }

    /// <summary>Draws the frame. Called once a frame, after layout.</summary>
    void Draw();

    /// <summary>A copy of the latest frame. Slow: it waits for the drawing to finish.</summary>
    Texture Capture();

    /// <summary>Does now the slow work that the first use of materials like these would cause.</summary>
    void WarmUp(IReadOnlyList<Material> materials);
}
