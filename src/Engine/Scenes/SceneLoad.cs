namespace Halvorn.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, bool isHeldBack) => (Name, IsHeldBack) = (name, isHeldBack);

    public string Name { get; }

    /// <summary>While set, the built scene waits and the old one runs on.</summary>
    public bool IsHeldBack { get; set; }

    /// <summary>
    /// The scene has replaced the old one, and its first-frame hooks run before any routine sees this.
    /// </summary>
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : Roots is null ? 0 : ReadyProgress;

    internal SceneObject[]? Roots { get; set; }
}
