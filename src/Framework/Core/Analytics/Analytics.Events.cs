/*
 * Gives the game one static method per kind of analytics event and turns each call into calls on
 * the registered providers. The convenience methods choose fixed part names and go through
 * SendCustomEvent, SendIapStage or SendGems; these and the remaining senders end in
 * ToEveryProvider, which runs the given lambda once per provider, at once and on the caller's
 * stack. Nothing is queued, so an event sent while no provider is registered or analytics is
 * inactive is dropped.
 */
namespace Halvorn.Framework;

public sealed partial class Analytics
{
    // A design event has one to five parts, from the general to the particular: "Social", "Share".
    public static void SendCustomEvent(string param1, int value) =>
        ToEveryProvider(provider => provider.SendCustomEvent(param1, value));

    public static void SendCustomEvent(string param1, string param2, int value) =>
        ToEveryProvider(provider => provider.SendCustomEvent(param1, param2, value));

    public static void SendCustomEvent(string param1, string param2, string param3, int value) =>
        ToEveryProvider(provider => provider.SendCustomEvent(param1, param2, param3, value));

    public static void SendCustomEvent(string param1, string param2, string param3, string param4, int value) =>
        ToEveryProvider(provider => provider.SendCustomEvent(param1, param2, param3, param4, value));

    /// <summary>
    /// Five parts is the longest form, and SendIapStage uses all of them, so a purchase event has
    /// no room for a further detail.
    /// </summary>
    public static void SendCustomEvent(
        string param1, string param2, string param3, string param4, string param5, int value) =>
        ToEveryProvider(provider => provider.SendCustomEvent(param1, param2, param3, param4, param5, value));

    // A level has one to three parts.
    public static void SendProgressionEvent(ProgressionStatus status, string param1, int value) =>
        ToEveryProvider(provider => provider.SendProgressionEvent(status, param1, value));

    public static void SendProgressionEvent(ProgressionStatus status, string param1, string param2, int value) =>
        ToEveryProvider(provider => provider.SendProgressionEvent(status, param1, param2, value));

    /// <summary>
    /// The level events that the component sends itself use the one-part form with the level id;
    /// this one serves callers that name a level in three steps.
    /// </summary>
    public static void SendProgressionEvent(
        ProgressionStatus status, string param1, string param2, string param3, int value) =>
        ToEveryProvider(provider => provider.SendProgressionEvent(status, param1, param2, param3, value));

    public static void SendJourneyEvent(string name) => ToEveryProvider(provider => provider.SendJourneyEvent(name));

    public static void SendQueryEvent(string queryName, string stateName) =>
        ToEveryProvider(provider => provider.SendQueryEvent(queryName, stateName));

    public static void SendRedFlagEvent(string name, string type) =>
        ToEveryProvider(provider => provider.SendRedFlagEvent(name, type));

    public static void SendButtonPressed(string name) => SendCustomEvent("UI", "Button", name, 1);

    /// <summary>
    /// The cast drops the fraction, so 12.9 is sent as 12 and a stay of less than one second as 0.
    /// </summary>
    public static void SendScreenTime(string name, float time) =>
        SendCustomEvent("UI", "ScreenTime", name, (int)time);

    public static void SendShare() => SendCustomEvent("Social", "Share", 1);

    public static void SendInstagram() => SendCustomEvent("Social", "Instagram", 1);

    /// <summary>
    /// Maps the switch to the text "On" or "Off" and leaves the sending to the string overload, so
    /// both kinds of preference share one event shape.
    /// </summary>
    public static void SendPreferenceChange(string preference, bool state) =>
        SendPreferenceChange(preference, state ? "On" : "Off");

    public static void SendPreferenceChange(string preference, string value) =>
        SendCustomEvent("Preferences", preference, value, 1);

    public static void SendRewardedAdRequest(string zoneName) =>
        ToEveryProvider(provider => provider.SendRewardedAdRequest(zoneName));

    public static void SendRewardedAdStart(string zoneName) =>
        ToEveryProvider(provider => provider.SendRewardedAdStart(zoneName));

    public static void SendRewardedAdFinish(string zoneName) =>
        ToEveryProvider(provider => provider.SendRewardedAdFinish(zoneName));

    public static void SendInterstitialAdStart() => ToEveryProvider(provider => provider.SendInterstitialAdStart());

    public static void SendCustomAdImpressionEvent(
        string zoneName, AdZoneType adZoneType, string currency, decimal revenue) =>
        ToEveryProvider(provider => provider.SendCustomAdImpressionEvent(zoneName, adZoneType, currency, revenue));

    public static void SendIapStart(string itemType, string itemId, string cartType) =>
        SendIapStage(itemId, cartType, "Start");

    /// <summary>
    /// A success produces two events: the stage, which lines up with "Start" and "Fail" in the same
    /// funnel, and the purchase itself with its price and currency. They are separate passes over
    /// the providers, so one that throws on the first still receives the second.
    /// </summary>
    public static void SendIapSuccess(string itemType, string itemId, string cartType, string currency, decimal price)
    {
        SendIapStage(itemId, cartType, "Success");
        ToEveryProvider(provider => provider.SendIap(currency, price, itemType, itemId, cartType));
    }

    public static void SendIapFail(string itemType, string itemId, string cartType) =>
        SendIapStage(itemId, cartType, "Fail");

    public static void SendError(string message) => ToEveryProvider(provider => provider.SendError(message));

    public static void SendEarnGems(long amount, GemSource source) =>
        SendGems(ResourceFlowType.SOURCE, amount, ItemIdOf(source));

    /// <summary>
    /// A sink other than SKIN yields null, which SendGems drops, so a new member of GemSink needs
    /// its own name here before it is reported.
    /// </summary>
    public static void SendSpendGems(long amount, GemSink sink) =>
        SendGems(ResourceFlowType.SINK, amount, sink == GemSink.SKIN ? "Skin" : null);

    /// <summary>
    /// These texts are the item ids that providers receive, so changing one splits its history in
    /// the reports. A source without a case gives null and is silently not sent; add a case
    /// together with each new member of GemSource.
    /// </summary>
    private static string? ItemIdOf(GemSource source) => source switch
    {
        GemSource.IAP => "IAP",
        GemSource.LEVEL_REWARD => "LevelReward",
        GemSource.CHALLENGE_REWARD => "ChallengeReward",
        GemSource.BONUS => "Bonus",
        GemSource.BONUS_AD => "BonusAd",
        GemSource.AD => "Ad",
        GemSource.CHEST => "Chest",
        GemSource.SOCIAL => "Social",
        GemSource.ROULETTE => "Roulette",
        _ => null,
    };

    /// <summary>
    /// The event value is read inside the lambda, so it is asked again for each provider, and an
    /// exception from it is caught and logged there instead of reaching the purchase code.
    /// </summary>
    private static void SendIapStage(string itemId, string cartType, string stage) =>
        ToEveryProvider(provider => provider.SendCustomEvent(
            "Monetization", "Iap", itemId, cartType, stage, AnalyticsExtensionsBase.instance.GetIapEventValue()));

    private static void SendGems(ResourceFlowType flow, long amount, string? itemId)
    {
        // Null marks a source or sink that has no name, and such a flow is left out instead of
        // being sent under an empty id.
        if (itemId is not null)
            ToEveryProvider(provider => provider.SendResourceEvent(flow, "Gem", amount, "Default", itemId));
    }
}
