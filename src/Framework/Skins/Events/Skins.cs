namespace Halvorn.Framework.Events.Skins;

/// <summary>The player wears another skin of the pack whose id is <paramref name="type"/>.</summary>
public sealed record SkinChanged(string type, UnlockableSkin skin) : IGameEvent
{
    public string type = type;
    public UnlockableSkin skin = skin;
}

public sealed record SkinUnlocked(string id) : IGameEvent
{
    public string id = id;
}

/// <summary>The skins screen has opened on, or turned to, the pack whose id is <paramref name="type"/>.</summary>
public sealed record SkinPreviewStart(string type) : IGameEvent
{
    public string type = type;
}

public sealed class SkinPreviewEnd : IGameEvent;
