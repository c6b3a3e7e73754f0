namespace Halvorn.Engine;

/// <summary>Keeps its object, a background for instance, out of its parent's <see cref="LayoutGroup"/>.</summary>
public sealed class LayoutExempt : Component;
