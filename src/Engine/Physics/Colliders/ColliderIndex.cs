using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Halvorn.Engine;

/// <summary>
/// Finds live colliders by place. Colliders report their changes and the index catches up before each search, so it
/// always answers for the current poses, and what stands still costs nothing.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>How far a collider may move before the tree must be rearranged.</summary>
    private const float Leeway = 0.4f;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> stale = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private int lastId;

    /// <summary>The colliders that have changed in any way since the triggers last emptied this list.</summary>
    public List<ColliderProxy> Unexamined { get; } = [];

    public ColliderProxy CreateProxy(Collider collider) => new(collider, ++lastId);

    public void NoteChange(ColliderProxy proxy)
    {
        if (!proxy.IsStale)
            stale.Add(proxy);
        if (!proxy.IsUnexamined)
            Unexamined.Add(proxy);
        proxy.IsStale = proxy.IsUnexamined = true;
    }

    /// <summary>Fills a list with the colliders whose bounds touch a box, oldest first.</summary>
    public void Find(Bounds bounds, LayerMask layers, bool includeTriggers, List<Collider> found)
    {
        CatchUp();
        tree.Query(candidates, new JBoundingBox(bounds.Min, bounds.Max));
        TakeCandidates(bounds, layers, includeTriggers, found);
    }

    /// <summary>Fills a list with the solid colliders that lie near a ray, oldest first.</summary>
    public void Find(Ray ray, LayerMask layers, List<Collider> found)
    {
        CatchUp();
        tree.Query(candidates, (JVector)ray.Origin, (JVector)ray.Direction);
        TakeCandidates(null, layers, includeTriggers: false, found);
    }

    public void CatchUp()
    {
        foreach (var proxy in stale)
        {
            proxy.IsStale = false;
            Refile(proxy);
        }

        stale.Clear();
    }

    private void Refile(ColliderProxy proxy)
    {
        bool isInTree = proxy.Room is not null;
        if (!proxy.Collider.IsLive || proxy.Collider.Pieces.IsEmpty)
        {
            if (isInTree)
                tree.RemoveProxy(proxy);
            proxy.Room = null;
            return;
        }

        var bounds = proxy.Collider.Bounds;
        if (proxy.Room?.Including(bounds) == proxy.Room && isInTree)
            return;

        proxy.Room = bounds.Grown(Leeway);
        if (isInTree)
            tree.Update(proxy);
        else
            tree.AddProxy(proxy, active: false);
    }

    private void TakeCandidates(Bounds? bounds, LayerMask layers, bool includeTriggers, List<Collider> found)
    {
        found.Clear();
        foreach (var candidate in candidates)
        {
            var collider = ((ColliderProxy)candidate).Collider;
            if (layers.Contains(collider.Object.Layer)
                && (includeTriggers || !collider.IsTrigger)
                && bounds?.Touches(collider.Bounds) != false)
                found.Add(collider);
        }

        candidates.Clear();
        found.Sort(static (a, b) => a.Proxy.Id - b.Proxy.Id);
    }
}
