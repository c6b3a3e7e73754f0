namespace Halvorn.Engine;

/// <summary>Where analytics events go and remote values come from. For the game thread only.</summary>
public interface IAnalyticsService
{
    /// <summary>Raised when a new set of remote values has arrived.</summary>
    event Action RemoteValuesArrived;

    /// <summary>Starts the service and has it fetch the remote values. Events sent before that are dropped.</summary>
    void Start();

    void Send(AnalyticsEvent analyticsEvent);

    /// <summary>Labels all later events, so that groups of players can be told apart.</summary>
    /// <param name="number">1, 2 or 3.</param>
    void SetCustomDimension(int number, string value);

    string GetRemoteValue(string key, string fallback);
}
