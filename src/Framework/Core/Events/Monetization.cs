namespace Halvorn.Framework.Events.Monetization;

public sealed record Purchased(string productId) : IGameEvent
{
    public string productId = productId;
}

public sealed record PurchaseRestored(string productId) : IGameEvent
{
    public string productId = productId;
}

/// <summary>The ad removal was bought or restored.</summary>
public sealed class NoAdsPurchased : IGameEvent;

/// <summary>The store's prices have arrived.</summary>
public sealed class PricesLoaded : IGameEvent;

public sealed class RewardedAdStarted : IGameEvent;
