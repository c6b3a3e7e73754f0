namespace Steplings.Playtest;

/// <summary>What one frame took. The pilot's thinking between frames is no part of it.</summary>
/// <param name="Bytes">Allocated on the managed heap.</param>
internal readonly record struct FrameCost(double Milliseconds, long Bytes, int DrawCalls);
