namespace Halvorn.Framework.Events.Skins;

/// <summary>The player wears another skin of the pack whose id is <paramref name="type"/>.</summary>
public sealed class SkinChanged(string type, UnlockableSkin skin) : IGameEvent
{
    public readonly string type = type;
    public readonly UnlockableSkin skin = skin;
}

public sealed class SkinUnlocked(string id) : IGameEvent
{
    public readonly string id = id;
}

/// <summary>The skins screen has opened on, or turned to, the pack whose id is <paramref name="type"/>.</summary>
public sealed class SkinPreviewStart(string type) : IGameEvent
{
    public readonly string type = type;
}

public sealed class SkinPreviewEnd : IGameEvent;
