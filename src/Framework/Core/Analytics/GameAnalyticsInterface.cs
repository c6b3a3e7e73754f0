/*
 * Turns the game's analytics calls into AnalyticsEvent records and hands them to the host's
 * analytics service. Created registers the component with Analytics, and Init starts the service
 * and sets the flag that the impression event checks before sending. Custom, ad stage and
 * milestone events all end in SendDesign, which joins their parts with colons into one event name;
 * progression events are named the same way in SendProgression. Impressions, purchases, errors and
 * resources build their event directly and put the details in Fields.
 */
using System.Text.Json;

namespace Halvorn.Framework;

/// <summary>The adapter to the host's analytics service.</summary>
public sealed class GameAnalyticsInterface : IAnalyticsProviderInterface
{
    /// <summary>
    /// Goes out as a field of its own beside the impression's JSON, not inside it.
    /// </summary>
    private const string AD_NETWORK_VERSION = "1.0";
    /// <summary>
    /// Written into the JSON of every impression as network_class_name, whatever the zone or
    /// format.
    /// </summary>
    private const string AD_NETWORK_CLASS_NAME = "com.google.ads.mediation.admob.AdMobAdapter";

    /// <summary>
    /// Set only after service.Start has returned, so it stays false if that call throws.
    /// </summary>
    private bool isStarted;

    private static IAnalyticsService service => Host.Current.Analytics;

    public override void Init()
    {
        service.Start();
        isStarted = true;
    }

    public override string GetName() => "GameAnalytics";

    /// <summary>
    /// The value goes first because a params array has to come last: "Shop" with 3 becomes an event
    /// named "Shop" with the value 3.
    /// </summary>
    public override void SendCustomEvent(string param1, int value) => SendDesign(value, param1);

    public override void SendCustomEvent(string param1, string param2, int value) =>
        SendDesign(value, param1, param2);

    public override void SendCustomEvent(string param1, string param2, string param3, int value) =>
        SendDesign(value, param1, param2, param3);

    public override void SendCustomEvent(string param1, string param2, string param3, string param4, int value) =>
        SendDesign(value, param1, param2, param3, param4);

    public override void SendCustomEvent(
        string param1, string param2, string param3, string param4, string param5, int value) =>
        SendDesign(value, param1, param2, param3, param4, param5);

    public override void SendProgressionEvent(Analytics.ProgressionStatus status, string param1, int value) =>
        SendProgression(status, value, param1);

    public override void SendProgressionEvent(
        Analytics.ProgressionStatus status, string param1, string param2, int value) =>
        SendProgression(status, value, param1, param2);

    public override void SendProgressionEvent(
        Analytics.ProgressionStatus status, string param1, string param2, string param3, int value) =>
        SendProgression(status, value, param1, param2, param3);

    /// <summary>
    /// The zone stands before the stage, so zone "Bonus" gives
    /// "Monetization:RewardedAd:Bonus:Request", with the value 1 for one occurrence.
    /// </summary>
    public override void SendRewardedAdRequest(string zoneName) => SendRewardedAdStage(zoneName, "Request");

    public override void SendRewardedAdStart(string zoneName) => SendRewardedAdStage(zoneName, "Start");

    public override void SendRewardedAdFinish(string zoneName) => SendRewardedAdStage(zoneName, "Finish");

    public override void SendInterstitialAdStart() => SendDesign(1, "Monetization", "InterstitialAd", "Start");

    public override void SendCustomAdImpressionEvent(
        string zoneName, Analytics.AdZoneType adZoneType, string currency, decimal revenue)
    {
        // An impression that arrives before Init has completed is logged and dropped, not queued
        // for later.
        if (!isStarted)
        {
            Log.Error("GA is null");
            return;
        }

        // Any zone type other than these two goes out as a banner, without an error in the log.
        string format = adZoneType switch
        {
            Analytics.AdZoneType.INTERSTITIAL => "INTERSTITIAL",
            Analytics.AdZoneType.REWARDED => "REWARDED_VIDEO",
            _ => "BANNER",
        };
        // Revenue becomes whole millionths: 0.0125 turns into 12500, and the cast drops whatever
        // is smaller. A product beyond the range of long throws an OverflowException.
        var data = new CustomAdImpressionData(
            zoneName, currency, precision: 1, format, AD_NETWORK_CLASS_NAME, (long)(revenue * 1_000_000));
        // The event's value repeats the revenue in millionths from the JSON. The serializer takes
        // the record's property names as keys, so renaming one there changes what is sent.
        service.Send(new AnalyticsEvent("impression", zoneName, data.revenue)
        {
            Fields = { ["networkVersion"] = AD_NETWORK_VERSION, ["data"] = JsonSerializer.Serialize(data) },
        });
    }

    /// <summary>
    /// The price is sent in hundredths, so 4.99 becomes 499; the cast cuts off further decimals and
    /// throws if the result does not fit an int.
    /// </summary>
    public override void SendIap(string currency, decimal price, string itemType, string itemId, string cartType) =>
        service.Send(new AnalyticsEvent("business", itemId, (int)(price * 100))
        {
            Fields = { ["currency"] = currency, ["itemType"] = itemType, ["cartType"] = cartType },
        });

    /// <summary>
    /// The message travels in a field, which leaves the event's name empty and its value 0.
    /// </summary>
    public override void SendError(string message) =>
        service.Send(new AnalyticsEvent("error", "", 0) { Fields = { ["severity"] = "error", ["message"] = message } });

    public override void SendResourceEvent(
        Analytics.ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        string flow = flowType switch
        {
            Analytics.ResourceFlowType.SOURCE => "source",
            Analytics.ResourceFlowType.SINK => "sink",
            _ => Unconvertible($"resource flow type {flowType}", "source"),
        };
        service.Send(new AnalyticsEvent("resource", itemId, amount)
        {
            Fields = { ["flow"] = flow, ["currency"] = currency, ["itemType"] = itemType },
        });
    }

    /// <summary>
    /// The name "FirstWin" goes out as the design event "Journey:FirstWin".
    /// </summary>
    public override void SendJourneyEvent(string name) => SendMilestone("Journey", name);

    public override void SendQueryEvent(string queryName, string stateName) =>
        SendMilestone("Query", queryName, stateName);

    public override void SendRedFlagEvent(string name, string type) => SendMilestone("RedFlags", name, type);

    protected override void Created() => Analytics.AddProvider(this);

    /// <summary>
    /// Returns a value so that a switch can log an unknown case and still yield a word; the event
    /// is then sent with the replacement rather than lost.
    /// </summary>
    private static string Unconvertible(string what, string replacement)
    {
        Log.Error($"Could not convert {what} to GA");
        return replacement;
    }

    /// <param name="parts">An absent one counts as empty.</param>
    private static void SendDesign(int value, params string[] parts) =>
        service.Send(new AnalyticsEvent("design", string.Join(':', parts), value));

    /// <summary>
    /// WIN with the parts "World1" and "Level3" gives the name "World1:Level3" and the status
    /// "complete"; the status is kept out of the name.
    /// </summary>
    private static void SendProgression(Analytics.ProgressionStatus status, int value, params string[] parts)
    {
        string name = status switch
        {
            Analytics.ProgressionStatus.START => "start",
            Analytics.ProgressionStatus.WIN => "complete",
            Analytics.ProgressionStatus.FAIL => "fail",
            _ => Unconvertible($"progression status {status}", "fail"),
        };
        service.Send(new AnalyticsEvent("progression", string.Join(':', parts), value)
        {
            Fields = { ["status"] = name },
        });
    }

    private static void SendRewardedAdStage(string zoneName, string stage) =>
        SendDesign(1, "Monetization", "RewardedAd", zoneName, stage);

    /// <summary>
    /// The value is the playtime in whole seconds, read at the moment of sending, so it tells when
    /// the milestone was reached and not how often.
    /// </summary>
    private static void SendMilestone(params string[] parts) => SendDesign(PlaytimeManager.WholeSeconds, parts);

    /// <summary>The record of an impression, with the keys that the service expects.</summary>
    /// <param name="revenue">In millionths of the currency.</param>
    private sealed record CustomAdImpressionData(
        string adunit_id,
        string currency,
        int precision,
        string adunit_format,
        string network_class_name,
        long revenue);
}
