namespace Steplings.Playtest;

/// <summary>What one frame took. The pilot's thinking between frames is no part of it.</summary>
/// <param name="Bytes">Allocated on the managed heap.</param>
/// <param name="ProcessorMilliseconds">
/// The processor time of all the process's threads, the software renderer's among them: the work that the frame took,
/// which a busy machine sways far less than the time it waits.
/// </param>
/// <param name="ShadowCasters">The renderers drawn into the shadow map.</param>
/// <param name="ShadowTriangles">The triangles drawn into the shadow map.</param>
internal readonly record struct FrameCost(
    double Milliseconds,
    long Bytes,
    int DrawCalls,
    double ProcessorMilliseconds,
    int ShadowCasters,
    int ShadowTriangles);
