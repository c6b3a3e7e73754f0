namespace Halvorn.Framework;

/// <summary>The events that follow an advert from being chosen to being tapped.</summary>
public static class CorvelAnalytics
{
    public static void OnCorvelAdReady(string gameId, string adId) => Send(gameId, "Ready", adId);

    public static void OnCorvelAdImpression(string gameId, string adId) => Send(gameId, "Impression", adId);

    public static void OnCorvelAdClick(string gameId, string adId) => Send(gameId, "Click", adId);

    private static void Send(string gameId, string step, string adId) =>
        Analytics.SendCustomEvent("Corvel", gameId, step, adId, 1);
}
