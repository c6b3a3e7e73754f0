using System.Net;

namespace Halvorn.Framework;

// Asking the server for the list, once a run, and downloading the videos one at a time.
public sealed partial class CorvelAdManager
{
    public const float REFRESH_DATA_INTERVAL = 5;
    public const float DOWNLOAD_ADS_INTERVAL = 7;
    private const float DOWNLOAD_TIMEOUT = 180;
    private const int MAX_VIDEO_BYTES = 32 << 20;

    private Routine? downloadHandler;

    /// <summary>The videos that could not be stored in this run, which are therefore not fetched again.</summary>
    private readonly HashSet<string> unstorable = [];

    /// <summary>The real seconds until the next download; below 0 it goes ahead.</summary>
    private float downloadHandlerRemainingTimeForLoop;

    private bool isDownloadHandlerActive => downloadHandler is { IsRunning: true };

    private IEnumerator<Wait> RefreshData()
    {
        while (CorvelServer.CreateRequest(config, eTag) is { } request)
        {
            using var call = Host.Current.Http.Get(request);
            yield return call.Done;
            if (!call.Reply.IsConnectionError)
            {
                OnConfigReply(call.Reply);
                yield break;
            }

            yield return Wait.Seconds(REFRESH_DATA_INTERVAL);
        }
    }

    private void OnConfigReply(HttpReply reply)
    {
        // The network is back, so a download that waits for it need wait no longer.
        downloadHandlerRemainingTimeForLoop = -1;
        if (CorvelServer.Read(reply, out string? problem) is { } received)
            Apply(received, reply.Headers.GetValueOrDefault("ETag", eTag));
        else if (reply.Status != (int)HttpStatusCode.NotModified)
            CorvelServer.Report("RefreshData", reply, problem);
    }

    private void Apply(CorvelServer.Configuration received, string receivedTag)
    {
        if (received.Adverts is { } adverts)
        {
            foreach (var advert in adverts)
            {
                if (FindGame(advert.gameId) is { } known)
                    (advert.clicked, advert.showCount) = (known.clicked, known.showCount);
            }

            SetAdverts(adverts);
        }

        storePath = received.StorePath ?? storePath;
        downloadPath = received.DownloadPath ?? downloadPath;
        (eTag, hasReceivedConfigFromServer) = (receivedTag, true);
        Save();
        StartDownloads();
    }

    private void StartDownloads()
    {
        if (!isDownloadHandlerActive && hasReceivedConfigFromServer)
            downloadHandler = StartRoutine(DownloadAds());
    }

    private IEnumerator<Wait> DownloadAds()
    {
        while (downloadPath.Length > 0 && FindNextDownload() is { adId: var adId })
        {
            string address = downloadPath + adId;
            if (!CorvelServer.IsSecure(address))
            {
                Log.Error($"Refused to download \"{Log.Escape(address)}\": the address is not HTTPS");
                yield break;
            }

            yield return Wait.For(Download(address, adId));
            while (downloadHandlerRemainingTimeForLoop >= 0)
            {
                yield return Wait.EndOfFrame;
                downloadHandlerRemainingTimeForLoop -= GameTime.UnscaledDeltaTime;
            }
        }
    }

    private CorvelAdData? FindNextDownload() =>
        corvelAdDataList.Where(advert => advert.IsWanted && !advert.adFileExisted && !unstorable.Contains(advert.adId))
            .MaxBy(advert => advert.probability);

    private IEnumerator<Wait> Download(string address, string adId)
    {
        using var call = Host.Current.Http.Get(
            new HttpRequest(address) { TimeoutSeconds = DOWNLOAD_TIMEOUT, MaxBodyBytes = MAX_VIDEO_BYTES });
        yield return call.Done;

        // A refusal waits as a lost connection does: asked again at once, a server that keeps refusing the same
        // video would be asked as fast as it answers, and every answer reported.
        downloadHandlerRemainingTimeForLoop = DOWNLOAD_ADS_INTERVAL;
        if (call.Reply.IsOk)
            yield return Wait.For(Store(adId, call.Reply.Body));
        else if (call.Reply is { Status: (int)HttpStatusCode.OK, Error: { } incomplete })
            GiveUp(adId, incomplete);
        else if (!call.Reply.IsConnectionError)
            CorvelServer.Report("DownloadAds", call.Reply);
    }

    private IEnumerator<Wait> Store(string adId, byte[] video)
    {
        var writing = CorvelFiles.Write(adId, video);
        yield return Wait.Until(() => writing.IsCompleted);
        if (writing.Exception?.InnerException is { } failure)
        {
            GiveUp(adId, failure.Message);
            yield break;
        }

        // By name, as a new list may have come in the meantime.
        foreach (var advert in corvelAdDataList.Where(advert => advert.adId == adId))
            advert.adFileExisted = true;
        Save();
        downloadHandlerRemainingTimeForLoop = -1;
    }

    /// <summary>Lets the next video have its turn at once; this one would only fail again.</summary>
    private void GiveUp(string adId, string reason)
    {
        Log.Error($"Could not store the video \"{Log.Escape(adId)}\": {Log.Escape(reason)}");
        unstorable.Add(adId);
        downloadHandlerRemainingTimeForLoop = -1;
    }
}
