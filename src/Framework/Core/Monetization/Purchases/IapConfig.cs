using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>What the game sells.</summary>
public sealed class IapConfig
{
    public const string DEFAULT_PRICE_PLACEHOLDER = "...";

    /// <summary>In the order of the shop.</summary>
    public IapProduct[] Products { get; init; } = [];

    /// <summary>Shown for a price that the store has not sent.</summary>
    public string PriceNotLoadedPlaceholder { get; init; } = DEFAULT_PRICE_PLACEHOLDER;

    /// <summary>The gems for watching a rewarded advert in a shop.</summary>
    [Range(0, int.MaxValue)]
    public int AdGems { get; init; }
}
