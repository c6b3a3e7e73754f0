/*
 * Gives every event an empty body, so that an adapter overrides only what its service can take and
 * silently ignores the rest. GetName is the one member that an adapter must supply. A new event
 * added here as a virtual method leaves existing adapters compiling.
 */
namespace Halvorn.Framework;

/// <summary>
/// The base of an adapter to an analytics service. It registers with <see cref="Analytics.AddProvider"/> and
/// overrides the events that its service takes.
/// </summary>
public abstract class IAnalyticsProviderInterface : Component
{
    /// <summary>
    /// Empty rather than abstract, so an adapter whose service needs no start may leave it out.
    /// </summary>
    public virtual void Init() { }

    public abstract string GetName();

    // A design event's parts go from the general to the particular: "Social", "Share".
    public virtual void SendCustomEvent(string param1, int value) { }

    /// <summary>
    /// The overloads do not call one another: an adapter that overrides only some of them loses
    /// events with another number of parts.
    /// </summary>
    public virtual void SendCustomEvent(string param1, string param2, int value) { }

    public virtual void SendCustomEvent(string param1, string param2, string param3, int value) { }

    public virtual void SendCustomEvent(string param1, string param2, string param3, string param4, int value) { }

    public virtual void SendCustomEvent(
        string param1, string param2, string param3, string param4, string param5, int value)
    { }

    public virtual void SendProgressionEvent(Analytics.ProgressionStatus status, string param1, int value) { }

    public virtual void SendProgressionEvent(
        Analytics.ProgressionStatus status, string param1, string param2, int value)
    { }

    public virtual void SendProgressionEvent(
        Analytics.ProgressionStatus status, string param1, string param2, string param3, int value)
    { }

    public virtual void SendRewardedAdRequest(string zoneName) { }

    public virtual void SendRewardedAdStart(string zoneName) { }

    public virtual void SendRewardedAdFinish(string zoneName) { }

    public virtual void SendInterstitialAdStart() { }

    /// <summary>
    /// The revenue comes in whole units of the currency; scaling it is left to the adapter.
    /// </summary>
    public virtual void SendCustomAdImpressionEvent(
        string zoneName, Analytics.AdZoneType adZoneType, string currency, decimal revenue)
    { }

    public virtual void SendIap(string currency, decimal price, string itemType, string itemId, string cartType) { }

    public virtual void SendError(string message) { }

    public virtual void SendResourceEvent(
        Analytics.ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    { }

    public virtual void SendJourneyEvent(string name) { }

    /// <summary>
    /// Query passes both names through EventNames.From before they get here.
    /// </summary>
    public virtual void SendQueryEvent(string queryName, string stateName) { }

    /// <summary>
    /// RedFlags passes "Base" or "RedFlag" as the type.
    /// </summary>
    public virtual void SendRedFlagEvent(string name, string type) { }
}
