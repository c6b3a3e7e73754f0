namespace Halvorn.Framework;

// A debug aid: records the mouse through a level and plays it back. A recording lasts until the application quits.
public sealed partial class Input
{
    private static readonly Touch NO_TOUCH = new(0, TouchPhase.Canceled, Vector2.Zero);

    private readonly List<TouchEvent> recordEvents = [];
    private readonly List<Touch> replayedTouches = [];
    private Queue<TouchEvent> replayEvents = [];
    private Touch currentTouch = NO_TOUCH;
    private float timer;
    private int recordingLevel;
    private bool recordingLoaded;
    private bool hasLevel;

    public enum State
    {
        IDLE,
        RECORD,
        REPLAY,
    }

    public State state { get; private set; }

    /// <summary>The instance, while its replay answers the queries.</summary>
    private static Input? replay =>
        Singleton.Find<Input>() is { state: State.REPLAY } input && Host.Current.AppInfo.IsInsideEditor ? input : null;

    /// <summary>Starts the level and records it; during a recording, stops that instead.</summary>
    public void StartRecording()
    {
        // The key works during start-up too, when those who hear a level start are not ready for one.
        if (!hasLevel)
            return;
        if (state == State.RECORD)
        {
            StopRecording(win: false);
            return;
        }

        state = State.RECORD;
        recordingLevel = MessageManager.AskInt(Queries.COMMON_LEVEL);
        EventManager.Call<Events.Progression.Start>();
        recordEvents.Clear();
        RecordSample();
        Log.Info("Recording started");
    }

    /// <param name="win">Whether the level was won; the recording is kept either way.</param>
    public void StopRecording(bool win)
    {
        if (state != State.RECORD)
            return;

        recordingLoaded = true;
        state = State.IDLE;
        Log.Info("Recording finished");
    }

    /// <summary>Starts the level and replays the recording; on any other level, only loads the recorded one.</summary>
    /// <param name="forceLoad">
    /// Loads the recorded level even when it is the current one, so that the next replay begins on a fresh level.
    /// </param>
    public void StartReplaying(bool forceLoad = false)
    {
        if (!recordingLoaded)
            return;
        if (forceLoad || MessageManager.AskInt(Queries.COMMON_LEVEL) != recordingLevel)
        {
            DebugConsole.Execute($"level {recordingLevel}");
            return;
        }

        state = State.REPLAY;
        replayEvents = new Queue<TouchEvent>(recordEvents);
        SetReplayedTouch(NO_TOUCH);
        EventManager.Call<Events.Progression.Start>();
        Log.Info("Replaying");
    }

    /// <summary>Does nothing: a recording lives in memory only, until the application quits.</summary>
    /// <param name="win">Whether the recorded level was won.</param>
    public void SaveRecording(bool win) { }

    /// <summary>Does nothing: no recording outlives the run that made it.</summary>
    public void LoadRecording() { }

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, () => timer = 0);
        EventManager.AddListener<Events.Progression.Win>(this, () => StopRecording(win: true));
        EventManager.AddListener<Events.Progression.Fail>(this, () => StopRecording(win: false));
        if (!App.GetShortcutsConfig().inputRecording)
            return;

        DebugShortcuts.Add("x", "Start recording input", StartRecording);
        DebugShortcuts.Add("z", "Start replaying input", () => StartReplaying(), () => StartReplaying(forceLoad: true));
    }

    protected override void Frame()
    {
        timer += GameTime.DeltaTime;
        if (state == State.RECORD)
            RecordSample();
        else if (state == State.REPLAY)
            ReplayDueEvents();
    }

    private void OnInit()
    {
        hasLevel = true;
        if (state == State.REPLAY)
            state = State.IDLE;
    }

    private void RecordSample()
    {
        var phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButton(0) ? TouchPhase.Moved
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : TouchPhase.Canceled;
        var delta = phase == TouchPhase.Moved && recordEvents is [.., var last]
            ? mousePosition - last.touch.Position
            : Vector2.Zero;
        recordEvents.Add(new TouchEvent(timer, new Touch(0, phase, mousePosition, delta)));
    }

    private void ReplayDueEvents()
    {
        var movement = Vector2.Zero;
        bool onlyMoved = true;
        while (replayEvents.TryPeek(out var next) && next.time <= timer)
        {
            var touch = replayEvents.Dequeue().touch;
            movement += touch.Delta;
            onlyMoved &= touch.Phase == TouchPhase.Moved;
            SetReplayedTouch(onlyMoved ? touch with { Delta = movement } : touch);
        }
    }

    private void SetReplayedTouch(Touch touch)
    {
        currentTouch = touch;
        replayedTouches.Clear();
        if (!touch.IsLifted)
            replayedTouches.Add(touch);
    }

    /// <param name="time">Seconds of game time since the level started.</param>
    private readonly record struct TouchEvent(float time, Touch touch);
}
