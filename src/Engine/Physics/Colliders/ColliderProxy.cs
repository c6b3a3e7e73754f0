using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Halvorn.Engine;

/// <summary>A collider's entry in the <see cref="ColliderIndex"/>.</summary>
internal sealed class ColliderProxy(Collider collider, int id) : IDynamicTreeProxy
{
    public Collider Collider { get; } = collider;

    /// <summary>Rises in the order of creation. Results are sorted by it, which makes their order repeatable.</summary>
    public int Id { get; } = id;

    /// <summary>The room that the tree has set aside for the collider; null while it is not in the tree.</summary>
    public Bounds? Room { get; set; }

    /// <summary>The index of the layer of the trigger that the tree holds; -1 while the tree holds no trigger for it.</summary>
    public int FiledTriggerLayer { get; set; } = -1;

    /// <summary>Has changed since the tree was last brought up to date.</summary>
    public bool IsStale { get; set; }

    /// <summary>Has changed since the triggers were last looked at.</summary>
    public bool IsUnexamined { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => default;
    public JBoundingBox WorldBoundingBox => Room is { } room ? new JBoundingBox(room.Min, room.Max) : default;
}
