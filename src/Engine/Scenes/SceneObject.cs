namespace Halvorn.Engine;

/// <summary>A node of the scene: a name, a place in space, children and components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isActiveSelf = true;

    /// <summary>Makes an object at its parent's origin and on its parent's layer; without one, in the scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, isHeldBack: false)
    {
    }

    internal SceneObject(string name, SceneObject? parent, bool isHeldBack)
    {
        Name = name;
        Layer = parent?.Layer ?? Layer.Default;
        IsHeldBack = isHeldBack;
        Attach(parent);
        IsActive = ShouldBeActive;
    }

    public string Name { get; set; }

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            PlaceChanged?.Invoke();
        }
    }

    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: copy it before changing the hierarchy in a loop over it.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; see <see cref="SetActive"/>.</summary>
    public bool IsActiveSelf => isActiveSelf;

    /// <summary>In the running scene, switched on, and so are all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether a root object stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The object's place among its parent's children; a value past the end makes it the last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>A root outside the running scene: a template, or part of a scene that is still loading.</summary>
    internal bool IsHeldBack { get; private set; }

    internal IPlacement? Placement { get; private set; }

    private bool ShouldBeActive => isActiveSelf && !IsDestroyed && (Parent?.IsActive ?? !IsHeldBack);

    public void SetActive(bool active)
    {
        isActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Makes the object the last child of another, or a root of the scene.</summary>
    /// <param name="keepWorldPose">Whether it stays where it is in the world, or keeps its local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent == this || parent.IsBelow(this)))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Detach();
        IsHeldBack = false;
        Attach(parent);
        InvalidateWorldPose();
        Placement?.Place();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Adds a component, already set up. On an active object it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component} already has an object.");

        component.Object = this;
        components.Add(component);
        if (component is IPlacement placement)
            (Placement = placement).Place();
        component.Create();
        component.RefreshLiveness();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>
    /// Copies the object and all below it, with its local pose, and returns the copy. References from inside to inside
    /// lead to the copies; <see cref="ObjectCopier"/> has the rules.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null) => ObjectCopier.Copy(this, parent, null);

    /// <summary>Copies the object to a place in the world; its hooks run once it stands there.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        ObjectCopier.Copy(this, parent, (position, rotation));

    /// <summary>
    /// Takes the object and all below it out of the scene at once; their <see cref="Component.Destroyed"/> hooks run at
    /// the end of the frame. Destroying it again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        var (position, rotation, scale) = (Position, Rotation, Scale);
        MarkDestroyed();
        RefreshActivity();
        Detach();
        SetWorldPose(position, rotation, scale);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Lets a held-back root into the running scene, without calling any hook yet.</summary>
    internal void Release(List<Component> affected)
    {
        IsHeldBack = false;
        Attach(null);
        UpdateActivity(affected);
    }

    private void Attach(SceneObject? parent)
    {
        if (parent is { IsDestroyed: true })
            throw new InvalidOperationException($"{Name} cannot go under {parent.Name}, which was destroyed.");

        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        else if (!IsHeldBack)
            IsHeldBack = !Runtime.Current.Graph.AddRoot(this);
    }

    private void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else if (!IsHeldBack)
            Runtime.Current.Graph.RemoveRoot(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        var graph = Runtime.Current.Graph;
        var affected = graph.BorrowList();
        UpdateActivity(affected);
        graph.AnnounceActivity(affected);
    }

    private void UpdateActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.UpdateActivity(affected);
    }
}
