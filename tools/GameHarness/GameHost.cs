namespace Steplings.Harness;

/// <summary>
/// The whole game on the manual clock. Set the device, the files and the package up first, then <see cref="Boot"/>.
/// Elements go by a name, or by names joined by "/" of which each lies somewhere below the one before.
/// </summary>
public class GameHost : TestHost
{
    /// <summary>How long a player would wait for something to appear, in seconds.</summary>
    private const double Patience = 10;

    /// <summary>The game's store knows no prices, and it has no overlay for a purchase under way.</summary>
    private static readonly string[] errorsByDesign =
    [
        "SKU details list is null",
        $"UI method \"{UiMethods.ON_IAP_REQUESTED}\" not found",
        $"UI method \"{UiMethods.ON_IAP_REQUEST_OVER}\" not found",
    ];

    /// <inheritdoc cref="TestHost(long, IDisplay, IFileSystem)"/>
    public GameHost(long seed = 1, IDisplay? display = null, IFileSystem? dataFolder = null)
        : base(seed, display, dataFolder) => Log.Tolerated.UnionWith(errorsByDesign);

    public static UiManagerBase Screens => UiManagerBase.main ?? throw new InvalidOperationException("No screens yet.");

    public static long Gems => InventoryManager.instance.GetGemCount();

    /// <summary>The game has loaded, and no change of level is under way.</summary>
    public static bool IsLevelInView =>
        Scene.Name == SceneTransitionManager.GetSceneName(SceneTransitionManager.Scene.GAME)
        && !SceneTransitionManager.instance.IsOverlayShowing;

    /// <summary>The elements of that name which the player can see, on the screen or scrolled off it.</summary>
    public static IEnumerable<SceneObject> Visible(string path)
    {
        IEnumerable<SceneObject> candidates = Scene.Roots;
        foreach (string name in path.Split('/'))
            candidates = candidates.SelectMany(above => above.SelfAndDescendants()).Where(found => found.Name == name);
        return candidates.Distinct().Where(IsShown);
    }

    public static bool IsVisible(string path) => Visible(path).Any();

    /// <summary>The texts that can be read in an element and below it.</summary>
    public static string[] TextsOf(string path) =>
    [
        .. Visible(path).SelectMany(element => element.FindAllBelow<Label>())
            .Where(label => IsShown(label.Object))
            .Select(label => label.Text),
    ];

    /// <summary>Where an element lies on the screen, in pixels from the bottom left.</summary>
    public static Area OnScreen(Rect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return Area.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Runs a console command.</summary>
    /// <exception cref="InvalidOperationException">The console refused it.</exception>
    public void Command(string line)
    {
        if (!DebugConsole.Execute(line))
            throw new InvalidOperationException(Log.Entries[^1].Message);
    }

    /// <summary>Starts the game without running a frame, for a look at the start-up itself.</summary>
    public static void Start() => SteplingsApp.Start();

    /// <summary>Starts the game and runs it until the first level is in view.</summary>
    public void Boot()
    {
        Start();
        WaitForLevel();
    }

    /// <summary>Quits and boots again on the same device.</summary>
    public override void Relaunch()
    {
        BeginRelaunch();
        WaitForLevel();
    }

    /// <summary>Is killed and boots again on the same device.</summary>
    public override void RelaunchAfterKill()
    {
        base.RelaunchAfterKill();
        Start();
        WaitForLevel();
    }

    /// <summary>Quits and starts again without running a frame.</summary>
    public void BeginRelaunch()
    {
        base.Relaunch();
        Start();
    }

    /// <summary>Runs until a change of level that is under way has ended.</summary>
    public void WaitForLevel() => RunUntil(() => IsLevelInView, description: "the level");

    /// <summary>Taps the current level on the road map, if that is open.</summary>
    public void CloseRoadMap()
    {
        if (RoadMap.IsVisible())
            Tap(FindLevelOnRoadMap());
    }

    /// <summary>The pixel of the current level, which lies off the screen when the map was scrolled away.</summary>
    public static Vector2 FindLevelOnRoadMap()
    {
        var map = RoadMap.instance.Object;
        return map.Get<Camera>("Camera").WorldToScreen(map.Child("PlayerMarker").Position with { Y = 0 }).XY;
    }

    public SceneObject WaitFor(string path, double timeout = Patience)
    {
        RunUntil(() => IsVisible(path), timeout, $"\"{path}\" to appear");
        return Visible(path).First();
    }

    /// <summary>Waits until a finger can reach an element, and taps its middle.</summary>
    /// <exception cref="TimeoutException">It does not appear, lies off the screen, or something covers it.</exception>
    public void Tap(string path)
    {
        WaitFor(path);
        RunUntil(() => Visible(path).Any(IsReachable), Patience, $"\"{path}\" to be on the screen and uncovered");
        Tap(Visible(path).First(IsReachable));
    }

    /// <summary>Types into the text field that has the keyboard, and presses Return.</summary>
    public void Enter(string text)
    {
        Input.Type(text);
        PressKey("return");
    }

    public static bool IsShown(SceneObject? element) => element is null
        || element.IsActive
        && element.Find<Canvas>() is not ({ IsEnabled: false } or { Camera.IsEnabled: false })
        && element.Find<CanvasGroup>() is not { Alpha: 0 }
        && IsShown(element.Parent);

    /// <summary>Whether a finger on the middle of an element would land on it, and be heeded.</summary>
    public bool IsReachable(SceneObject element)
    {
        var middle = element.Rect.LocalToScreen(element.Rect.Area.Center);
        return new Area(0, 0, Device.Width, Device.Height).Contains(middle)
            && UiPointer.Reaches(element)
            && CanvasGroup.AllowsUseOf(element);
    }
}
