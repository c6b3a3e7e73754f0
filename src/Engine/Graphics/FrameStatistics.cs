namespace Halvorn.Engine;

/// <summary>What drawing a frame took.</summary>
/// <param name="Milliseconds">The drawing time, without any wait for the screen; 0 when it is not known.</param>
/// <param name="ShadowCasters">The renderers drawn into the shadow map, which the calls and triangles include.</param>
/// <param name="ShadowTriangles">The triangles drawn into the shadow map.</param>
public readonly record struct FrameStatistics(
    int DrawCalls, int Triangles, double Milliseconds, int ShadowCasters = 0, int ShadowTriangles = 0);
