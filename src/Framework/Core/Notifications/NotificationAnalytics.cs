/*
 * Reports notification permission states and notification outcomes as custom analytics events. The
 * public methods only supply a fixed state or outcome name; two private senders put it into the
 * event, and nothing is kept between calls.
 */
namespace Halvorn.Framework;

/// <summary>The events that tell whether players accept notifications, and which ones bring them back.</summary>
public static class NotificationAnalytics
{
    public static void OnEligible() => SendAuthorization("Eligible");

    public static void OnAuthorized() => SendAuthorization("Authorized");

    /// <summary>The device lets the game post without asking.</summary>
    public static void OnUnnecessary() => SendAuthorization("Unnecessary");

    public static void OnDeclined() => SendAuthorization("Declined");

    public static void OnDeclinedLater() => SendAuthorization("DeclinedLater");

    public static void OnAuthorizedLater() => SendAuthorization("AuthorizedLater");

    public static void OnReceived(string contextId, string contentId) => SendOutcome("Received", contextId, contentId);

    public static void OnResponded(string contextId, string contentId) =>
        SendOutcome("Responded", contextId, contentId);

    private static void SendAuthorization(string state) =>
        Analytics.SendCustomEvent("Notification", "Authorization", state, 1);

    /// <summary>
    /// Sends two events, so that moments and texts are counted apart, not as pairs:
    /// OnResponded("Reminder_0d4h", "2") gives Context, Responded, Reminder_0d4h and then Content,
    /// Responded, 2.
    /// </summary>
    private static void SendOutcome(string outcome, string contextId, string contentId)
    {
        Analytics.SendCustomEvent("Notification", "Context", outcome, contextId, 1);
        Analytics.SendCustomEvent("Notification", "Content", outcome, contentId, 1);
    }
}
