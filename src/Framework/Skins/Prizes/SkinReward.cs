using System.Text.Json.Serialization;

namespace Halvorn.Framework;

/// <summary>Names a skin in a configuration. Each feature that names skins has its own kind of it.</summary>
public abstract class SkinReward
{
    public required string PackId { get; init; }

    public required string SkinId { get; init; }

    [JsonIgnore]
    public string packId => PackId;

    [JsonIgnore]
    public string skinId => SkinId;
}
