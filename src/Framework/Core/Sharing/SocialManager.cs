using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Shares the game and opens its social account. A request made while another runs is dropped.</summary>
public sealed class SocialManager : Component
{
    private const string ICON = "Icon.jpg";
    private const string SHARED_ICON = $"SharePictures/{ICON}";
    private const float SHARE_DELAY = 0.2f;
    private const float APP_LINK_PATIENCE = 1;
    private const float WEB_LINK_DELAY = 0.5f;
    private const float CALLBACK_DELAY = 0.3f;

    private Routine? request;
    private bool gameLostFocus;

    public static SocialManager instance => Singleton.Get<SocialManager>();

    private static string productName => Host.Current.AppInfo.ProductName;

    public static string GetShareTitle() => $"Share {productName}";

    public static string GetShareSubject() => productName;

    public static string GetShareText() =>
        $"Have you ever played {productName}?\nDownload it for free from here:\n{GetStoreLink()}"
        + $"\n\n#{productName.Replace(" ", "")}";

    /// <summary>Shares the game's icon.</summary>
    public void ShareSimple() => Begin(Analytics.SendShare, ShareIcon());

    public void ShareScreenshot() => Begin(Analytics.SendShare, CaptureAndShare());

    /// <summary>Opens the game's account in the service's own application or, failing that, on the web.</summary>
    public void OpenInstagram(Action? callback = null) => Begin(Analytics.SendInstagram, OpenProfile(callback));

    protected override void Created() => Singleton.SetInstance(this);

    protected override void ApplicationPaused() => gameLostFocus = true;

    private static string GetStoreLink()
    {
        var hosts = App.GetStoreHosts();
        string id = Host.Current.AppInfo.Identifier;
        return App.GetTargetStore() switch
        {
            App.Store.APP_STORE => $"https://{hosts.AppStore}/app/id{App.GetIOSAppId()}",
            App.Store.CAFE_BAZAAR => $"https://{hosts.CafeBazaar}/app/?id={id}&ref=share",
            App.Store.MYKET => $"https://{hosts.Myket}/app/{id}/",
            _ => $"https://{hosts.GooglePlay}/store/apps/details?id={id}",
        };
    }

    private static void Share(string picturePath) =>
        HSocial.ShareImage(picturePath, GetShareTitle(), GetShareSubject(), GetShareText());

    private static IEnumerator<Wait> ShareIcon()
    {
        if (!HFile.StreamingAssetExists(ICON))
            yield break;

        try
        {
            HFile.CopyFromStreamingToPersistent(ICON, SHARED_ICON);
        }
        catch (Exception exception) when (IFileSystem.IsFailure(exception))
        {
            // A full disk, say: there is nothing to share.
            Log.Error($"Could not copy the picture to share: {exception.Message}");
            yield break;
        }

        yield return Wait.Seconds(SHARE_DELAY);
        Share(HFile.GetPersistentDataPath(SHARED_ICON));
    }

    private static IEnumerator<Wait> CaptureAndShare()
    {
        var screenshots = ScreenshotManager.instance;
        string previous = screenshots.GetLastScreenshotPath();
        screenshots.Capture();
        yield return Wait.Until(() => !screenshots.IsCapturing());

        // After a failed capture the last screenshot is an older one, which the player did not mean to share.
        if (screenshots.GetLastScreenshotPath() != previous)
            Share(screenshots.GetLastScreenshotPath());
    }

    private void Begin(Action report, IEnumerator<Wait> steps)
    {
        if (request is { IsRunning: true })
            return;

        report();
        request = StartRoutine(steps);
    }

    private IEnumerator<Wait> OpenProfile(Action? callback)
    {
        string account = Uri.EscapeDataString(App.GetInstagramId());
        gameLostFocus = false;
        Host.Current.Links.Open($"instagram://user?username={account}");
        yield return Wait.RealSeconds(APP_LINK_PATIENCE);

        // Being sent to the background is the only sign that an application took the link.
        if (!gameLostFocus)
        {
            Host.Current.Links.Open($"https://{App.GetInstagramHost()}/{account}/");
            yield return Wait.RealSeconds(WEB_LINK_DELAY);
        }

        yield return Wait.RealSeconds(CALLBACK_DELAY);
        callback?.Invoke();
    }
}
