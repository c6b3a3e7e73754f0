namespace Halvorn.Engine;

/// <summary>Fades and gates everything on its object and below it. Nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the controls below still catch the pointer but do nothing.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether no group on or above an object forbids its use.</summary>
    public static bool AllowsUseOf(SceneObject? element) =>
        element is null || element.Find<CanvasGroup>() is not { IsInteractable: false } && AllowsUseOf(element.Parent);
}
