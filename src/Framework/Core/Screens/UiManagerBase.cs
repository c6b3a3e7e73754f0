using System.Reflection;

namespace Halvorn.Framework;

/// <summary>
/// Shows and hides the screens under its child "Canvas" and remembers which are open. Every level starts with all of
/// them hidden. The manager at the root of the scene is <see cref="main"/>, through which modules reach the game's
/// screens without depending on the game.
/// </summary>
public class UiManagerBase : Component
{
    private const float REFERENCE_HEIGHT = 1280;
    private const float REFERENCE_DPI = 160;

    private static readonly RuntimeLocal<UiManagerBase?> mainManager = new();

    private List<UiElement> openScreens = [];
    private int defaultPixelDragThreshold;
    private bool safeAreaElementsAdjusted;

    /// <summary>None before the game scene has started.</summary>
    public static UiManagerBase? main => mainManager.Value;

    /// <summary>None before the first level.</summary>
    public Canvas? canvas { get; private set; }

    /// <summary>The open screens in the order in which they were shown.</summary>
    public IReadOnlyList<UiElement> stack => openScreens;

    /// <summary>Whether a tap now is meant for the level rather than for a control.</summary>
    public static bool CanStartGame()
    {
        bool isFingerOnControl = Input.touchCount > 0 && UiPointer.Selected is not null
            && UiPointer.HitTest(Input.GetTouch(0).Position) is not null;
        return !Ui.IsPointerOverGameObject() && !isFingerOnControl && NoInternetOverlay.CanStartGame();
    }

    /// <summary>Shows the screen of that name or path under the canvas; again if it is open already.</summary>
    public UiElement? Show(
        string objectName, bool fade = false, bool animated = true, float fadeSpeed = 1, object? data = null) =>
        Show(FindScreen(objectName), fade, animated, fadeSpeed, data);

    /// <summary>Shows the first screen of a type under the canvas, if there is one.</summary>
    public T? Show<T>(bool fade = false, bool animated = true, float fadeSpeed = 1, object? data = null)
        where T : UiElement => Show(Get<T>(), fade, animated, fadeSpeed, data);

    public UiElement? Hide(
        string objectName, bool fade = false, bool animated = true, float fadeSpeed = 1, object? data = null) =>
        Hide(FindScreen(objectName), fade, animated, fadeSpeed, data);

    public T? Hide<T>(bool fade = false, bool animated = true, float fadeSpeed = 1, object? data = null)
        where T : UiElement => Hide(Get<T>(), fade, animated, fadeSpeed, data);

    /// <summary>The first such component under the canvas, whether it is showing or not.</summary>
    public T? Get<T>()
        where T : class => canvas?.Object.FindBelow<T>(includeInactive: true);

    public bool IsActive<T>()
        where T : Component => Get<T>() is { } element && Ui.IsActive(element.Object);

    public Camera? GetUiCamera() => canvas?.Camera;

    /// <summary>Calls a public method of the manager's actual class by its name, without arguments.</summary>
    /// <param name="methodName">One of <see cref="UiMethods"/>.</param>
    public void Invoke(string methodName) => Invoke(methodName, Array.Empty<object?>());

    /// <summary>Calls a public method of the manager's actual class by its name.</summary>
    /// <param name="methodName">One of <see cref="UiMethods"/>.</param>
    /// <param name="parameters">The arguments; none when absent.</param>
    public void Invoke(string methodName, params object?[]? parameters)
    {
        parameters ??= [];
        var namesakes = Namesakes(GetType(), methodName);
        var method = Array.Find(namesakes, candidate => candidate.GetParameters().Length == parameters.Length);

        if (namesakes.Length == 0)
            Log.Error($"UI method \"{methodName}\" not found");
        else if (method is null)
            Log.Error($"UI method \"{methodName}\" takes {DescribeArgumentCounts(namesakes)}, not {parameters.Length}");
        else
            method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, parameters, null);
    }

    /// <summary>
    /// The public method that <see cref="Invoke(string, object?[])"/> would call on a manager of that class.
    /// </summary>
    public static MethodInfo? FindMethod(Type managerType, string methodName, int argumentCount) => Array.Find(
        Namesakes(managerType, methodName), candidate => candidate.GetParameters().Length == argumentCount);

    private static MethodInfo[] Namesakes(Type managerType, string methodName) => Array.FindAll(
        managerType.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static),
        candidate => candidate.Name == methodName);

    public static bool IsElementOfType<T>(UiElement element) => element is T;

    /// <summary>"no arguments", "1 argument", "0 or 2 arguments".</summary>
    private static string DescribeArgumentCounts(MethodInfo[] methods)
    {
        int[] counts = [.. methods.Select(method => method.GetParameters().Length).Distinct().Order()];
        return counts is [0] ? "no arguments"
            : $"{string.Join(" or ", counts)} argument{(counts is [1] ? "" : "s")}";
    }

    /// <summary>Called once, after the base has subscribed, which therefore hears every event first.</summary>
    protected virtual void Init() { }

    protected sealed override void BeforeFirstFrame()
    {
        if (Object.Parent is null && main is not null)
            Log.Error("Two UI managers qualify for main");
        else if (Object.Parent is null)
            mainManager.Value = this;

        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Core.End>(this, OnEnd);
        Init();
    }

    private static void HideEverything(Canvas canvas)
    {
        foreach (var child in canvas.Object.Children.Where(child => child.Find<UiElement>() is not null).ToList())
            Ui.MakeInvisible(child.Get<CanvasGroup>());
    }

    private void OnInit()
    {
        StopRoutines();
        canvas = Object.Get<Canvas>("Canvas");
        canvas.ReferenceHeight = REFERENCE_HEIGHT;

        if (!safeAreaElementsAdjusted)
            canvas.Object.FindAllBelow<SafeAreaUiElement>(includeInactive: true).ForEach(element => element.Adjust());
        safeAreaElementsAdjusted = true;

        HideEverything(canvas);

        // A new list, so that one handed out before stays as it was.
        openScreens = [];
        ScaleDragThreshold();
    }

    private void ScaleDragThreshold()
    {
        if (defaultPixelDragThreshold == 0)
            defaultPixelDragThreshold = UiPointer.DragThreshold;
        int scaled = (int)(Host.Current.Device.DotsPerInch * defaultPixelDragThreshold / REFERENCE_DPI);
        UiPointer.DragThreshold = Math.Max(defaultPixelDragThreshold, scaled);
    }

    private void OnEnd()
    {
        // A screen may open or close others as it hears this.
        for (int i = 0; i < openScreens.Count; i++)
            openScreens[i].OnHide();
    }

    private UiElement? FindScreen(string objectName)
    {
        var found = canvas?.Object.FindChild(objectName);
        var screen = found?.Find<UiElement>();
        if (found is null)
            Log.Error($"UI object \"{objectName}\" not found");
        else if (screen is null)
            Log.Error($"UI object \"{objectName}\" is not a UiElement");
        return screen;
    }

    private T? Show<T>(T? element, bool fade, bool animated, float fadeSpeed, object? data)
        where T : UiElement
    {
        if (element is null)
            return null;

        Ui.Show(element.Object.Get<CanvasGroup>(), fade, animated, fadeSpeed);
        if (data is null && element.OnShowRequiresData())
            Log.Error($"UI element \"{element.Object.Name}\" requires data passed to its OnShow");

        if (data is null)
            element.OnShow();
        else
            element.OnShow(data);

        if (!openScreens.Contains(element))
            openScreens.Add(element);
        return element;
    }

    private T? Hide<T>(T? element, bool fade, bool animated, float fadeSpeed, object? data)
        where T : UiElement
    {
        if (element is null || !Ui.IsActive(element.Object))
            return element;

        if (data is null && element.OnHideRequiresData())
            Log.Error($"UI element \"{element.Object.Name}\" requires data passed to its OnHide");

        try
        {
            if (data is null)
                element.OnHide();
            else
                element.OnHide(data);
        }
        catch (Exception exception)
        {
            Log.Error($"Error hiding UI element \"{element.Object.Name}\": {exception}");
        }

        Ui.Hide(element.Object.Get<CanvasGroup>(), fade, animated, fadeSpeed);
        openScreens.Remove(element);
        return element;
    }
}
