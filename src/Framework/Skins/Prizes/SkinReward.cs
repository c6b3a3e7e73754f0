namespace Halvorn.Framework;

/// <summary>Names a skin in a configuration.</summary>
public sealed class SkinReward
{
    public required string PackId { get; init; }

    public required string SkinId { get; init; }
}
