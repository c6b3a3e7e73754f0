namespace Halvorn.Framework.Events.Analytics;

/// <summary>Raised at the first level start after new remote values have arrived.</summary>
public sealed class RemoteConfigReceived : IGameEvent;
