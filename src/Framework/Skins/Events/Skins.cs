namespace Halvorn.Framework.Events.Skins;

/// <summary>The player wears another skin of the pack whose id is <paramref name="type"/>.</summary>
public sealed record SkinChanged(string type, UnlockableSkin skin) : IGameEvent;

public sealed record SkinUnlocked(string id) : IGameEvent;

/// <summary>The skins screen has opened on, or turned to, the pack whose id is <paramref name="type"/>.</summary>
public sealed record SkinPreviewStart(string type) : IGameEvent;

public sealed class SkinPreviewEnd : IGameEvent;
