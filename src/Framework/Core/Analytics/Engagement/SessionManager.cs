namespace Halvorn.Framework;

/// <summary>Numbers the sessions. One begins with the first level after launch, and after every long pause.</summary>
public sealed class SessionManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "session.bin";
    public const int SAVE_FILE_VERSION = 0;
    public const float NEW_SESSION_PAUSE_THRESHOLD = 90;

    private bool firstSessionSent;

    /// <summary>The real time since launch at which the current pause began.</summary>
    private double? pauseTime;

    public static SessionManager instance => Singleton.Get<SessionManager>();

    /// <summary>The sessions begun on this installation, the current one included.</summary>
    public int sessionNum { get; private set; }

    public static int GetSession() => instance.sessionNum;

    public override void InitFirstTime()
    {
        sessionNum = 0;
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, () => SessionAnalytics.OnSessionLevel(sessionNum));
        EventManager.AddListener<Events.Core.SessionStart>(this, OnSessionStart);
    }

    protected override void ApplicationPaused() => pauseTime = firstSessionSent ? Time.RealSinceStartup : null;

    protected override void ApplicationResumed()
    {
        if (Time.RealSinceStartup - pauseTime >= NEW_SESSION_PAUSE_THRESHOLD)
            StartNewSession();
        pauseTime = null;
    }

    protected override Action Read(GameSave save)
    {
        int stored = save.ReadInt(0) is >= 0 and var count ? count : save.Nonsense(0);
        return () => sessionNum = stored;
    }

    protected override void Write(GameSave save) => save.WriteInt(sessionNum);

    private void OnInit()
    {
        if (firstSessionSent)
            return;

        firstSessionSent = true;
        StartNewSession();
    }

    private void StartNewSession()
    {
        // A count from a damaged file may stand at the top of the range; it stays there rather than turn negative.
        if (sessionNum < int.MaxValue)
            sessionNum++;
        Save();
        EventManager.Call<Events.Core.SessionStart>();
    }

    private void OnSessionStart()
    {
        int value = AnalyticsExtensionsBase.instance.GetSessionEventValue();
        SessionAnalytics.OnSessionTime(Host.Current.Clock.Now.Hour, value);
        SessionAnalytics.OnSessionStart(sessionNum, value);
    }
}
