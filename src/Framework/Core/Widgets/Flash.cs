namespace Halvorn.Framework;

/// <summary>A flash over the whole screen, which the screen manager shows and fades out.</summary>
public sealed class Flash : UiElement;
