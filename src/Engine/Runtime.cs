namespace Halvorn.Engine;

/// <summary>
/// One run of an application: its scene, its clocks and its systems. The host calls <see cref="Tick"/> once a frame.
/// One runtime exists at a time, and all of it belongs to one thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    public Runtime(Host host)
    {
        if (Running is not null)
            throw new InvalidOperationException("The previous runtime has not been stopped.");

        Host = host;
        Clock = new FrameClock(host.Clock);
        Running = this;
    }

    /// <summary>Raised when the run has ended, after every object was torn down.</summary>
    public event Action? Stopped;

    /// <summary>The runtime of this process, if one is running.</summary>
    public static Runtime? Running { get; private set; }

    public static Runtime Current => Running ?? throw new InvalidOperationException("No runtime is running.");

    public Host Host { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The application has asked to quit; the host ends the run after the current frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Why the application cannot go on, once <see cref="Fail"/> was called.</summary>
    public string? Failure { get; private set; }

    internal FrameClock Clock { get; }
    internal InputState Input { get; } = new();
    internal SceneGraph Graph { get; } = new();
    internal SceneLoader Loader { get; } = new();
    internal HookRunner Hooks { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenPlayer Tweens { get; } = new();
    internal PointerRouter Pointers { get; } = new();

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Asks to quit with an error, which the host reports. The first reason is kept.</summary>
    public void Fail(string reason)
    {
        Failure ??= reason;
        RequestQuit();
    }

    /// <summary>Runs one frame. Does nothing while paused.</summary>
    public void Tick()
    {
        if (IsPaused)
            return;

        Clock.BeginFrame();
        Input.BeginFrame(Host.Input);
        Host.Notifications.Pump();
        bool isSceneNew = Loader.Advance();
        Canvas.FitAll();
        Hooks.RunFirstFrame();
        Pointers.Route(Input.Touches);

        while (Clock.TryBeginStep())
            RunPhysicsStep();

        Hooks.Run(Hook.Frame);
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance(Clock);

        Animator.AdvanceAll();
        StepInterpolation.ShowDrawnPoses(Clock.StepFraction);
        Hooks.Run(Hook.LateFrame);
        LayoutRule.SettleAll();

        // A new scene is still setting itself up, with every screen showing at once.
        if (!isSceneNew)
            Host.Display?.Draw();
        StepInterpolation.RestoreTruePoses();

        Routines.Resume(RoutinePhase.EndOfFrame);
        Graph.TearDownDestroyed();
        Clock.EndFrame();
    }

    /// <summary>Stops or resumes the frames. The time spent paused is no part of any frame's time.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Clock.SkipToNow();
        Host.Audio?.SetPaused(paused);
        Graph.Broadcast(paused ? Hook.ApplicationPaused : Hook.ApplicationResumed);
    }

    /// <summary>Ends the run: components hear that the application quits, then everything is torn down.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;

        try
        {
            Graph.Broadcast(Hook.ApplicationQuitting);
            Graph.DestroyRoots(includingKept: true);
            Graph.TearDownDestroyed();
        }
        finally
        {
            Stopped?.Invoke();
            Running = null;
        }
    }

    private void RunPhysicsStep()
    {
        StepInterpolation.BeginStep();
        Hooks.Run(Hook.PhysicsStep);

        // Before the triggers, which then meet an agent where it has just walked. In frames that hold several steps
        // it would otherwise walk all of them at once, past what its triggers should have met on the way.
        NavWorld.Current.Advance(Time.Step);
        PhysicsWorld.Current.Step();
        StepInterpolation.EndStep();
        Routines.Resume(RoutinePhase.PhysicsStep);
    }
}
