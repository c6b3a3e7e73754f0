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
    private readonly int[] triggersOnLayer = new int[32];
    private int lastId;

    /// <summary>The colliders that have changed in any way since the triggers last emptied this list.</summary>
    public List<ColliderProxy> Unexamined { get; } = [];

    /// <summary>The layers on which the tree holds a trigger, as it stood when it last caught up.</summary>
    public LayerMask TriggerLayers { get; private set; }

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
        CatchUp(LayerMask.All);
        tree.Query(candidates, new JBoundingBox(bounds.Min, bounds.Max));
        TakeCandidates(bounds, layers, includeTriggers, found);
    }

    /// <summary>Fills a list with the solid colliders that lie near a ray, oldest first.</summary>
    public void Find(Ray ray, LayerMask layers, List<Collider> found)
    {
        CatchUp(LayerMask.All);
        tree.Query(candidates, (JVector)ray.Origin, (JVector)ray.Direction);
        TakeCandidates(null, layers, includeTriggers: false, found);
    }

    /// <summary>
    /// Brings the tree up to date for the colliders on the given layers and, if asked, for every trigger and every
    /// collider that has gone, so that the tree lets go of it. What lies elsewhere waits for the next search.
    /// </summary>
    public void CatchUp(LayerMask layers, bool triggersAndLeavers = false)
    {
        int kept = 0;
        for (int i = 0; i < stale.Count; i++)
        {
            var proxy = stale[i];
            var collider = proxy.Collider;
            if (layers.Contains(collider.Object.Layer)
                || (triggersAndLeavers && (collider.IsTrigger || proxy.FiledTriggerLayer >= 0 || !collider.IsLive)))
            {
                proxy.IsStale = false;
                Refile(proxy);
            }
            else
            {
                stale[kept++] = proxy;
            }
        }

        stale.RemoveRange(kept, stale.Count - kept);
    }

    private void Refile(ColliderProxy proxy)
    {
        bool isInTree = proxy.Room is not null;
        if (!proxy.Collider.IsLive || proxy.Collider.Pieces.IsEmpty)
        {
            if (isInTree)
                tree.RemoveProxy(proxy);
            proxy.Room = null;
            FileTrigger(proxy, -1);
            return;
        }

        FileTrigger(proxy, proxy.Collider.IsTrigger ? proxy.Collider.Object.Layer.Index : -1);

        var bounds = proxy.Collider.Bounds;
        if (proxy.Room?.Including(bounds) == proxy.Room && isInTree)
            return;

        proxy.Room = bounds.Grown(Leeway);
        if (isInTree)
            tree.Update(proxy);
        else
            tree.AddProxy(proxy, active: false);
    }

    private void FileTrigger(ColliderProxy proxy, int layer)
    {
        int before = proxy.FiledTriggerLayer;
        if (before == layer)
            return;

        if (before >= 0 && --triggersOnLayer[before] == 0)
            TriggerLayers = new LayerMask(TriggerLayers.Bits & ~(1u << before));
        if (layer >= 0 && triggersOnLayer[layer]++ == 0)
            TriggerLayers = new LayerMask(TriggerLayers.Bits | 1u << layer);
        proxy.FiledTriggerLayer = layer;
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
