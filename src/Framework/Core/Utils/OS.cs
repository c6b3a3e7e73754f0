namespace Halvorn.Framework.Utils;

/// <summary>The ways to the target store. A build for no store, or for the App Store, opens no page.</summary>
public static class OS
{
    private const string PLAY_PAGE = "market://details?id=";
    private const string BAZAAR_PAGE = "bazaar://details?id=";
    private const string BAZAAR_PACKAGE = "com.farsitel.bazaar";
    private const string MYKET_PAGE = "myket://details?id=";
    private const string MYKET_RATING_PAGE = "myket://comment?id=";
    private const string MYKET_PACKAGE = "ir.mservices.market";

    private static ILinks links => Host.Current.Links;

    /// <summary>Opens this game's page in the store's application or, failing that, on its web site.</summary>
    /// <param name="iosAppStoreSuffix">Names the page on the App Store, for which this build opens nothing.</param>
    public static void OpenStorePage(string iosAppStoreSuffix = "") =>
        OpenGameStorePage(Host.Current.AppInfo.Identifier);

    /// <summary>Opens the page of a game by its package id, such as one that the cross-promotion advertises.</summary>
    public static void OpenGameStorePage(string gameId)
    {
        string id = Uri.EscapeDataString(gameId);
        switch (App.GetTargetStore())
        {
            case App.Store.GOOGLE_PLAY:
                links.Open(PLAY_PAGE + id);
                break;
            case App.Store.CAFE_BAZAAR:
                if (!links.TryStart(new Intent(IntentAction.View, BAZAAR_PAGE + id, BAZAAR_PACKAGE)))
                    links.Open($"https://{App.GetStoreHosts().CafeBazaar}/app/{id}/");
                break;
            case App.Store.MYKET:
                if (!links.TryStart(new Intent(IntentAction.View, MYKET_PAGE + id, MYKET_PACKAGE)))
                    links.Open($"https://{App.GetStoreHosts().Myket}/app/{id}");
                break;
        }
    }

    /// <param name="seamless">Ask inside the game, whatever the store, instead of leaving for its page.</param>
    public static void OpenRatePage(bool seamless)
    {
        Journey.Send("Rate");
        if (seamless)
            ShowInAppRateOffer();
        else
            OpenRatingPage();
    }

    /// <summary>Starts the store's review flow. Nobody learns whether the player rated.</summary>
    public static void ShowInAppRateOffer()
    {
        var holder = new SceneObject("Temp");
        holder.Add<Empty>().StartRoutine(LaunchReviewFlow(Host.Current.Review, holder));
    }

    /// <summary>The Android SDK level; 0 on any other system.</summary>
    public static int GetAndroidApiLevel() => Host.Current.Device.SdkLevel;

    /// <summary>Always false: the game does not ask the system what else is installed.</summary>
    public static bool IsGameInstalled(string packageName) => false;

    private static void OpenRatingPage()
    {
        string id = Host.Current.AppInfo.Identifier;
        switch (App.GetTargetStore())
        {
            case App.Store.GOOGLE_PLAY:
                links.Open(PLAY_PAGE + id);
                break;
            case App.Store.CAFE_BAZAAR:
                if (!links.TryStart(new Intent(IntentAction.Edit, BAZAAR_PAGE + id, BAZAAR_PACKAGE)))
                    ShowMessage("store.bazaar-missing", "Bazaar is not installed on your device");
                break;
            case App.Store.MYKET:
                if (!links.TryStart(new Intent(IntentAction.View, MYKET_RATING_PAGE + id, MYKET_PACKAGE)))
                    ShowMessage("store.myket-missing", "Myket is not installed on your device");
                break;
        }
    }

    private static void ShowMessage(string key, string fallback) =>
        UiManagerBase.main?.Invoke(UiMethods.SHOW_MESSAGE, ServiceMessage.Localize(key, fallback));

    /// <summary>The routine of the review flow, which destroys the object that it runs on when it ends.</summary>
    public static IEnumerator<Wait> LaunchReviewFlow(IStoreReview review, SceneObject holder)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;

        var step = review.Request();
        yield return Wait.Until(() => step.IsCompleted);
        if (step.Result == ReviewError.None)
        {
            step = review.Launch();
            yield return Wait.Until(() => step.IsCompleted);
        }

        if (step.Result != ReviewError.None)
            Log.Error($"Google Play rate error: {step.Result}");
        yield return Wait.Frame;
        holder.Destroy();
    }

    /// <summary>Something for the review flow's routine to run on.</summary>
    private sealed class Empty : Component;
}
