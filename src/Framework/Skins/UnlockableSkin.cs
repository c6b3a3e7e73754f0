namespace Halvorn.Framework;

/// <summary>A skin as configured, and whether the player owns it.</summary>
public sealed class UnlockableSkin
{
    /// <summary>Unique within its pack.</summary>
    public required string id { get; init; }

    /// <summary>Where the game has registered the skin's template with <see cref="Resources"/>.</summary>
    public required string PrefabPath { get; init; }

    /// <summary>The template of the skin's model, made at its first use.</summary>
    public SceneObject prefab => Resources.Get<SceneObject>(PrefabPath);

    public bool locked { get; internal set; }

    /// <summary>The player has worn it; an unlocked skin that was never worn counts as new.</summary>
    public bool selectedOnce { get; internal set; }

    public string GetId() => id;

    public SceneObject GetPrefab() => prefab;

    public bool IsLocked() => locked;

    public void SetLocked(bool isLocked) => locked = isLocked;

    public bool HasBeenSelectedOnce() => selectedOnce;

    public void SetSelectedOnce(bool isSelectedOnce) => selectedOnce = isSelectedOnce;
}
