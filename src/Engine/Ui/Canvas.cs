namespace Halvorn.Engine;

/// <summary>
/// A sheet of flat elements, drawn in hierarchy order. A root canvas has a <see cref="Camera"/>, which it keeps in
/// front of itself, and a <see cref="Rect"/>, which it keeps filling the picture; its object's scale is the world size
/// of a canvas unit. A canvas below another is only a switch: disabled, it hides its part, whose components run on.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>How far models may reach in front of the sheet and behind it, in canvas units.</summary>
    public const float Depth = 2000;

    private static readonly RuntimeLocal<List<Canvas>> roots = new(() => []);

    /// <summary>The live root canvases, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> Roots => roots.Value;

    /// <summary>The camera of a root canvas, which serves it alone.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The height of the picture in canvas units; its width follows from the picture's shape.</summary>
    public float ReferenceHeight { get; set; } = 1280;

    public float PixelsPerUnit => Host.Current.Device.Height / ReferenceHeight;

    /// <summary>The root canvas on which an object lies.</summary>
    public static Canvas Of(SceneObject element) =>
        RootAbove(element) ?? throw new InvalidOperationException($"{element.Path} is on no canvas.");

    /// <inheritdoc cref="Of"/>
    public static Canvas? RootAbove(SceneObject? element) =>
        element?.FindAbove<Canvas>() is not { } canvas ? null
        : canvas.Camera is null ? RootAbove(canvas.Object.Parent)
        : canvas;

    /// <summary>The point of the sheet that is shown at a pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        Object.TransformPoint(new Vector3((pixel - Host.Current.Device.Size / 2) / PixelsPerUnit, 0));

    public Vector2 WorldToScreen(Vector3 point) =>
        Object.InverseTransformPoint(point).XY * PixelsPerUnit + Host.Current.Device.Size / 2;

    internal static void FitAll()
    {
        foreach (var canvas in roots.Value)
            canvas.Fit();
    }

    protected override void Enabled()
    {
        if (Camera is null)
            return;

        roots.Value.Insert(roots.Value.FindLastIndex(other => other.Camera!.Order <= Camera.Order) + 1, this);
        Camera.IsOrthographic = true;
        Camera.ClearsBackground = false;
        Camera.Layers = LayerMask.None;
        Fit();
    }

    protected override void Disabled() => roots.Value.Remove(this);

    private void Fit()
    {
        Object.Get<Rect>().Size = Host.Current.Device.Size / PixelsPerUnit;

        float unit = Object.Scale.Y;
        Camera!.OrthographicSize = ReferenceHeight / 2 * unit;
        (Camera.Near, Camera.Far) = (0, 2 * Depth * unit);
        Camera.Object.Position = Object.TransformPoint(new Vector3(0, 0, -Depth));
        Camera.Object.Rotation = Object.Rotation;
    }
}
