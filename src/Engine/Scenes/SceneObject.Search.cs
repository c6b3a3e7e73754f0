namespace Halvorn.Engine;

// Searches run depth first, in child order, and skip objects that are switched off unless asked not to. They go by
// the objects' own switches below the starting one, so they work on templates too. Get… insists; Find… may give null.
public sealed partial class SceneObject
{
    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool IsBelow(SceneObject ancestor) => Parent is not null && (Parent == ancestor || Parent.IsBelow(ancestor));

    /// <summary>The child of that name, or at that path of names joined by "/", whether it is active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name)
                && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindChild"/>
    public SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>The object's first component of a class or interface.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="Find{T}"/>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The component of the child at a path.</summary>
    public T Get<T>(string childPath)
        where T : class => Child(childPath).Get<T>();

    /// <summary>The first such component on this object or below it.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.isActiveSelf) && child.FindBelow<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindBelow{T}"/>
    public T GetBelow<T>(bool includeInactive = false)
        where T : class =>
        FindBelow<T>(includeInactive) ?? throw new InvalidOperationException($"{Path} holds no {typeof(T).Name}.");

    /// <summary>A new list of all such components on this object and below it.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends all such components on this object and below it to a list.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.isActiveSelf)
                child.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>The nearest such component on this object or its ancestors.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>This object and all below it, inactive ones included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}
