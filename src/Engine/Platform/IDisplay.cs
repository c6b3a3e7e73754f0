namespace Halvorn.Engine;

/// <summary>Turns the scene's cameras into a picture.</summary>
public interface IDisplay
{
    /// <summary>Draws the frame. Called once a frame, after layout.</summary>
    void Draw();
}
