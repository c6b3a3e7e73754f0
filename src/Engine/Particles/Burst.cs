namespace Halvorn.Engine;

/// <summary>Particles that are emitted together, some seconds into each cycle of their emitter.</summary>
public readonly record struct Burst(int Count, float Time = 0);
