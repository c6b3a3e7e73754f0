namespace Halvorn.Framework;

/// <summary>Lets an object live in an <see cref="ObjectPool"/>, and hears when it comes and goes.</summary>
public class ReusableObject : Component
{
    /// <summary>The name by which the pool can be asked for this template; empty for none.</summary>
    public string id { get; init; } = "";

    /// <summary>The template that the pool made this object from.</summary>
    public SceneObject? prefab { get; internal set; }

    /// <summary>Once, when the pool has made the object. It may not have been active yet.</summary>
    public virtual void OnCreate() { }

    /// <summary>Whenever the object is handed out.</summary>
    public virtual void OnStart() { }

    /// <summary>Whenever the object is taken back, before it leaves its parent.</summary>
    public virtual void OnRecycle() { }
}
