namespace Halvorn.Framework.Events.Monetization;

public sealed class Purchased(string productId) : IGameEvent
{
    public readonly string productId = productId;
}

public sealed class PurchaseRestored(string productId) : IGameEvent
{
    public readonly string productId = productId;
}

/// <summary>The ad removal was bought or restored.</summary>
public sealed class NoAdsPurchased : IGameEvent;

/// <summary>The store's prices have arrived.</summary>
public sealed class PricesLoaded : IGameEvent;

public sealed class RewardedAdStarted : IGameEvent;
