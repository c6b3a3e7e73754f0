using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>
/// While the configuration requires a connection, watches whether there is one, and covers the screen at the start of
/// a level until it is back. A level under way is never interrupted.
/// </summary>
public sealed class NoInternetOverlay : Component
{
    private const float REQUIREMENT_POLL_INTERVAL = 0.5f;
    public const float DISCONNECTED_RETRY_INTERVAL = 1;
    public const float CONNECTED_MONITOR_INTERVAL = 20;
    public const float CONNECTION_TIMEOUT = 10;
    public const float FADE_DURATION = 0.25f;

    private CanvasGroup overlay = null!;
    private Camera camera = null!;
    private bool connected = true;

    public static NoInternetOverlay instance => Singleton.Get<NoInternetOverlay>();

    private static string[] WEBSITES => ConfigFiles.Load<Config>("connectivity").Websites;

    /// <summary>The verdict goes stale once operators lift the requirement, for nothing is probed after that.</summary>
    private bool lacksConnection => !connected && App.RequireInternetConnection();

    /// <summary>False while the overlay blocks play for want of a connection.</summary>
    public static bool CanStartGame() =>
        Singleton.Find<NoInternetOverlay>() is not { lacksConnection: true, overlay.BlocksPointer: true };

    /// <summary>Whether this level of this session is one that the overlay may cover.</summary>
    public static bool ShouldShow() =>
        IsTurn(MessageManager.AskInt(Queries.COMMON_LEVEL), MessageManager.AskInt(Queries.NO_INTERNET_POPUP_LEVEL, 0))
        && IsTurn(SessionManager.instance.sessionNum, MessageManager.AskInt(Queries.NO_INTERNET_POPUP_SESSION, 0));

    /// <summary>Asks all the sites at once. Any reply will do, also an error page, so no body is read.</summary>
    public IEnumerator<Wait> CheckConnectivity()
    {
        // The sites cannot even be asked, which says nothing against the connection.
        if (StartProbes() is not { } probes)
        {
            connected = true;
            yield break;
        }

        try
        {
            yield return Wait.Until(() => HasReply() || Array.TrueForAll(probes, static probe => probe.IsDone));
            connected = HasReply();
        }
        finally
        {
            Array.ForEach(probes, static probe => probe.Dispose());
        }

        bool HasReply() => Array.Exists(probes, static probe => probe.IsDone && !probe.Reply.IsConnectionError);
    }

    /// <summary>Fades the overlay in, and it takes all input at once.</summary>
    public void ShowOverlay()
    {
        camera.IsEnabled = overlay.BlocksPointer = true;
        overlay.FadeTo(1, FADE_DURATION);
    }

    /// <summary>Lets input through at once and fades the overlay out.</summary>
    public void HideOverlay()
    {
        overlay.BlocksPointer = false;
        overlay.FadeTo(0, FADE_DURATION).OnComplete(() => camera.IsEnabled = false);
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        overlay = Object.Get<CanvasGroup>("NoInternetCanvas/Elements");
        (overlay.Alpha, overlay.BlocksPointer) = (0, false);
        camera = Canvas.Of(overlay.Object).Camera!;
        camera.IsEnabled = false;

        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        StartRoutine(Monitor());
    }

    protected override void Frame()
    {
        if (overlay.BlocksPointer && !lacksConnection)
            HideOverlay();
    }

    /// <param name="gap">How many levels or sessions are left alone between two that may be covered.</param>
    private static bool IsTurn(int number, int gap) => number % (Math.Clamp(gap, 0, 100) + 1) == 0;

    private void OnInit()
    {
        if (lacksConnection && ShouldShow())
            ShowOverlay();
    }

    private IEnumerator<Wait> Monitor()
    {
        while (true)
        {
            while (!App.RequireInternetConnection())
                yield return Wait.RealSeconds(REQUIREMENT_POLL_INTERVAL);

            yield return Wait.For(CheckConnectivity());
            yield return Wait.RealSeconds(connected ? CONNECTED_MONITOR_INTERVAL : DISCONNECTED_RETRY_INTERVAL);
        }
    }

    private static HttpCall[]? StartProbes()
    {
        List<HttpCall> probes = [];
        try
        {
            foreach (string site in WEBSITES)
            {
                var request = new HttpRequest(site) { TimeoutSeconds = CONNECTION_TIMEOUT, MaxBodyBytes = 0 };
                probes.Add(Host.Current.Http.Get(request));
            }

            return [.. probes];
        }
        catch (Exception)
        {
            probes.ForEach(static probe => probe.Dispose());
            return null;
        }
    }

    private sealed class Config
    {
        /// <summary>Home pages on different networks, so that one outage does not look like being offline.</summary>
        [MinLength(1)]
        public string[] Websites { get; init; } = [];
    }
}
