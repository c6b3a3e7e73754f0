using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// The overlay that hides every change of scene or level, and the timelines behind it. They run on real time, one at a
/// time: starting one cuts the other short.
/// </summary>
public sealed class SceneTransitionManager : Component
{
    public const string OVERLAY_NAME = "SceneTransitionOverlay";

    /// <summary>Logged once a run, when the first level is uncovered and takes input.</summary>
    public const string READY_MESSAGE = "Ready to play";

    public const float OVERLAY_ALPHA_CHANGE_SPEED = 4;
    public const float LOADING_SCREEN_MIN_MAIN_DURATION = 0.1f;
    public const float LOADING_SCREEN_END_DELAY = 0.05f;

    private CanvasGroup overlay = null!;
    private Canvas overlayCanvas = null!;
    private Camera overlayCamera = null!;
    private int extraSceneLoadFrames;
    private double sceneStartTime;
    private float sceneLoadProgress;
    private Scene currentScene;

    /// <summary>Real seconds that the screen stays covered after <c>Init</c>, so that the level can be built.</summary>
    public float extraSceneLoadDelay;

    public enum Scene
    {
        NONE,
        EMPTY,
        STARTUP,
        GAME,
    }

    public static SceneTransitionManager instance => Singleton.Get<SceneTransitionManager>();

    /// <summary>Whether any of the overlay shows. It takes all pointer input meanwhile.</summary>
    public bool IsOverlayShowing => overlayCanvas is not { IsEnabled: false };

    /// <summary>The overlay hides the world completely, as it does while one level gives way to the next.</summary>
    public bool IsOverlayOpaque => overlayCamera is { CoversScreen: true, IsLive: true };

    public static string GetSceneName(Scene scene) => scene switch
    {
        Scene.STARTUP => "StartupScene",
        Scene.GAME => "GameScene",
        Scene.NONE => "None",
        _ => "undefined",
    };

    public static Scene GetSceneByName(string name) =>
        name == GetSceneName(Scene.STARTUP) ? Scene.STARTUP
        : name == GetSceneName(Scene.GAME) ? Scene.GAME
        : Scene.NONE;

    public Color GetOverlayStartColor() => (Camera.Main?.BackgroundColor ?? Color.Black) with { A = 1 };

    public Color GetOverlayMainColor() => App.GetTransitionColor() with { A = 1 };

    /// <summary>Runs the loading queue, then brings in the game scene and its first level.</summary>
    public void TransitionFromStartupSceneToGameScene() => Begin(StartUp());

    /// <summary>
    /// Begins a new level behind the overlay. The scene stays loaded: the listeners of <c>End</c>, <c>PreInit</c> and
    /// <c>Init</c> rebuild it. Ignored until the first level has begun, since it would cut the start-up short.
    /// </summary>
    /// <param name="action">Runs once the screen is covered, before the old level ends.</param>
    public void RestartGameScene(Action? action = null)
    {
        if (currentScene == Scene.GAME)
            Begin(Restart(action));
    }

    /// <summary>Covers the screen, runs an action and uncovers it, without raising any event.</summary>
    public void CustomTransition(Action action) => Begin(Custom(action));

    /// <summary>Keeps the screen covered this much longer after <c>Init</c>, so that the level can be built.</summary>
    public void SetExtraSceneLoadDelay(float seconds) => extraSceneLoadDelay = seconds;

    public void SetExtraSceneLoadFrames(int frames) => extraSceneLoadFrames = frames;

    /// <summary>How far the game scene has loaded, in 0..1.</summary>
    public float GetSceneLoadProgress() => sceneLoadProgress;

    public float GetTimeSinceSceneStart() => (float)(Time.RealSinceStartup - sceneStartTime);

    public void SetOverlayColor(Color color)
    {
        overlay.Object.Get<Image>().Color = color;
        RefreshCover();
    }

    /// <summary>The steps of a fade, for a routine of the caller's choosing.</summary>
    public IEnumerator<Wait> FadeOverlay(float targetAlpha, Action? onEnd = null)
    {
        overlayCanvas.IsEnabled = overlayCamera.IsEnabled = true;

        float duration = MathF.Abs(overlay.Alpha - targetAlpha) / OVERLAY_ALPHA_CHANGE_SPEED;
        // The first step is taken in the frame in which the fade begins, the last in the one in which it arrives.
        while (!HMath.Equals(overlay.Alpha, targetAlpha, 0.001f))
        {
            overlay.Alpha = Maths.MoveTowards(overlay.Alpha, targetAlpha, GameTime.UnscaledDeltaTime / duration);
            RefreshCover();
            if (!HMath.Equals(overlay.Alpha, targetAlpha, 0.001f))
                yield return Wait.Frame;
        }

        if (targetAlpha == 0)
            overlayCanvas.IsEnabled = overlayCamera.IsEnabled = false;

        yield return Wait.RealSeconds(Time.Step);
        onEnd?.Invoke();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        NoteSceneStart();

        overlayCanvas = Engine.Scene.FindAll<Canvas>(includeInactive: true)
            .First(canvas => canvas.Object.Name == OVERLAY_NAME);
        overlayCamera = overlayCanvas.Object.Get<Camera>("Camera");
        overlay = overlayCanvas.Object.Get<CanvasGroup>();
        overlay.Object.SetActive(true);
        overlay.Alpha = 1;
        RefreshCover();

        EventManager.AddListener<Events.Core.Init>(Object, NoteSceneStart);
    }

    /// <summary>While the overlay is opaque, the world behind it need not be drawn.</summary>
    private void RefreshCover() =>
        overlayCamera.CoversScreen = overlay.Alpha >= 1 && overlay.Object.Get<Image>().Color.A >= 1;

    private void NoteSceneStart() =>
        (currentScene, sceneStartTime) = (GetSceneByName(Engine.Scene.Name), Time.RealSinceStartup);

    private void Begin(IEnumerator<Wait> timeline)
    {
        StopRoutines();
        StartRoutine(timeline);
    }

    private IEnumerator<Wait> StartUp()
    {
        sceneLoadProgress = 0;
        SetOverlayColor(GetOverlayStartColor());
        yield return Wait.For(FadeOverlay(0));

        double earliestEnd = Time.RealSinceStartup + LOADING_SCREEN_MIN_MAIN_DURATION;
        ResourceManager.ProcessLoadingQueue();
        yield return Wait.Until(() => ResourceManager.IsLoadingDone() && Time.RealSinceStartup >= earliestEnd);

        var load = Engine.Scene.Load(GetSceneName(Scene.GAME), holdBack: true);
        while ((sceneLoadProgress = load.Progress / SceneLoad.ReadyProgress) < 1)
            yield return Wait.Frame;
        yield return Wait.RealSeconds(LOADING_SCREEN_END_DELAY);

        SetOverlayColor(GetOverlayMainColor());
        yield return Wait.For(FadeOverlay(1));

        load.IsHeldBack = false;
        yield return Wait.Until(() => load.IsDone);
        yield return Wait.For(BeginLevel());
        Log.Info(READY_MESSAGE);
    }

    private IEnumerator<Wait> Restart(Action? action)
    {
        yield return Wait.For(FadeOverlay(1));
        yield return Wait.RealSeconds(Time.Step);

        Log.Guard(action, this);
        EventManager.Call<Events.Core.End>();
        yield return Wait.For(BeginLevel());
    }

    private IEnumerator<Wait> BeginLevel()
    {
        EventManager.Call<Events.Core.PreInit>();
        yield return Wait.EndOfFrame;
        EventManager.Call<Events.Core.Init>();

        yield return extraSceneLoadDelay > 0 ? Wait.RealSeconds(extraSceneLoadDelay) : Wait.Frame;
        for (int frame = 0; frame < extraSceneLoadFrames; frame++)
            yield return Wait.Frame;

        yield return Wait.For(FadeOverlay(0));
    }

    private IEnumerator<Wait> Custom(Action action)
    {
        var covering = StartRoutine(FadeOverlay(1));
        yield return Wait.RealSeconds(1 / OVERLAY_ALPHA_CHANGE_SPEED);

        Log.Guard(action, this);
        yield return Wait.Frame;

        // At a low frame rate the first fade is still at work, and the two would hold each other in place.
        covering.Stop();
        yield return Wait.For(FadeOverlay(0));
    }
}
