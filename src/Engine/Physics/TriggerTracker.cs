namespace Halvorn.Engine;

/// <summary>
/// Keeps the pairs in which a trigger touches another collider, and tells both sides about them. Only the colliders
/// that have changed are tested again.
/// </summary>
internal sealed class TriggerTracker(ColliderIndex index, LayerMatrix matrix)
{
    private readonly List<Collider> nearby = [];
    private readonly List<Component> listeners = [];
    private List<Pair> touching = [];
    private List<Pair> previous = [];

    public void Step()
    {
        (touching, previous) = (previous, touching);
        FindPairs();

        // Both lists are sorted, so one walk through them tells the new pairs from the lasting and the ended ones.
        int now = 0, before = 0;
        while (now < touching.Count || before < previous.Count)
        {
            int order = now == touching.Count ? 1
                : before == previous.Count ? -1
                : touching[now].CompareTo(previous[before]);
            Announce(order > 0 ? previous[before] : touching[now], order switch
            {
                < 0 => Hook.TriggerEnter,
                0 => Hook.TriggerStay,
                > 0 => Hook.TriggerExit,
            });
            now += order <= 0 ? 1 : 0;
            before += order >= 0 ? 1 : 0;
        }
    }

    private static bool Touch(Collider a, Collider b)
    {
        foreach (ref readonly var piece in a.Pieces)
        {
            if (piece.Touches(b.Pieces))
                return true;
        }

        return false;
    }

    private void FindPairs()
    {
        touching.Clear();
        foreach (var pair in previous)
        {
            if (!pair.Older.IsUnexamined && !pair.Younger.IsUnexamined)
                touching.Add(pair);
        }

        // Only a trigger and what meets one can be in a pair, so a figure's limbs that meet no trigger are neither
        // worked out again nor searched around here, though they move in every step.
        index.CatchUp(LayerMask.None, triggersAndLeavers: true);
        var triggerLayers = index.TriggerLayers;
        index.CatchUp(matrix.Meeting(triggerLayers));

        // A collider stays unexamined until its turn, so the later of two that changed is the one to find their pair.
        foreach (var proxy in index.Unexamined)
        {
            var collider = proxy.Collider;
            if (proxy.Room is not null
                && (collider.IsTrigger || (matrix.MetBy(collider.Object.Layer).Bits & triggerLayers.Bits) != 0))
                FindPairsOf(proxy);
            proxy.IsUnexamined = false;
        }

        index.Unexamined.Clear();
        touching.Sort(static (a, b) => a.CompareTo(b));
    }

    private void FindPairsOf(ColliderProxy proxy)
    {
        var collider = proxy.Collider;
        index.Find(collider.Bounds, matrix.MetBy(collider.Object.Layer), includeTriggers: true, nearby);
        foreach (var other in nearby)
        {
            bool isCandidate = (collider.IsTrigger || other.IsTrigger) && other.Object != collider.Object;
            if (isCandidate && !other.Proxy.IsUnexamined && Touch(collider, other))
                touching.Add(proxy.Id < other.Proxy.Id ? new Pair(proxy, other.Proxy) : new Pair(other.Proxy, proxy));
        }
    }

    private void Announce(Pair pair, Hook hook)
    {
        // An earlier hook of this step may have taken one side away: a block is picked up once, not by two figures.
        var (older, younger) = (pair.Older.Collider, pair.Younger.Collider);
        if (hook != Hook.TriggerExit && !(older.IsLive && younger.IsLive))
            return;

        Tell(older.Object, hook, younger);
        Tell(younger.Object, hook, older);
    }

    private void Tell(SceneObject side, Hook hook, Collider other)
    {
        for (int i = 0; i < side.Components.Count; i++)
            listeners.Add(side.Components[i]);

        foreach (var listener in listeners)
        {
            if (listener.IsLive)
                listener.Call(hook, other);
        }

        listeners.Clear();
    }

    private readonly record struct Pair(ColliderProxy Older, ColliderProxy Younger)
    {
        public int CompareTo(Pair other) =>
            Older == other.Older ? Younger.Id - other.Younger.Id : Older.Id - other.Older.Id;
    }
}
