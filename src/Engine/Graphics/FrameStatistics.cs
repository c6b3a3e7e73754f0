namespace Halvorn.Engine;

/// <summary>What drawing a frame took.</summary>
/// <param name="Milliseconds">The drawing time, without any wait for the screen; 0 when it is not known.</param>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, double Milliseconds);
