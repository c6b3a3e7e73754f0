namespace Halvorn.Engine;

/// <summary>The two bones that move a vertex of a skinned mesh, and the second one's share in 0..1.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float SecondShare = 0);
