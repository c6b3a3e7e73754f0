namespace Halvorn.Framework;

/// <summary>Another colour palette is in use.</summary>
public sealed class PaletteChanged : IGameEvent;
