namespace Halvorn.Engine;

/// <summary>
/// Questions about the solid colliders; triggers are never found. The answers hold for the current poses, come in a
/// repeatable order and allocate nothing.
/// </summary>
public static class Physics
{
    /// <summary>The downward acceleration of rigid bodies, in units per second squared.</summary>
    public const float Gravity = 20;

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>
    /// Decides whether colliders on a layer meet those on some others, as triggers, bodies and movers; queries go by
    /// their own masks. At first all meet all. Set it before the colliders come into the scene.
    /// </summary>
    public static void SetLayersMeet(Layer layer, LayerMask others, bool meet) => World.Matrix.Set(layer, others, meet);

    /// <summary>The nearest hit of a ray, if any. It does not hit a collider inside which it starts.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance, LayerMask layers)
    {
        RayHit? nearest = null;
        World.Index.Find(ray, layers, World.Nearby);
        foreach (var collider in World.Nearby)
            nearest = collider.Raycast(ray, nearest?.Distance ?? maxDistance) ?? nearest;
        return nearest;
    }

    /// <summary>Fills a list with one hit for each collider along a ray, nearest first.</summary>
    public static void RaycastAll(Ray ray, float maxDistance, LayerMask layers, List<RayHit> hits)
    {
        hits.Clear();
        World.Index.Find(ray, layers, World.Nearby);
        foreach (var collider in World.Nearby)
        {
            if (collider.Raycast(ray, maxDistance) is { } hit)
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    public static bool CheckSphere(Vector3 center, float radius, LayerMask layers) =>
        CheckCapsule(center, center, radius, layers);

    /// <summary>Whether anything lies within a radius of the segment between two points.</summary>
    public static bool CheckCapsule(Vector3 from, Vector3 to, float radius, LayerMask layers)
    {
        OverlapCapsule(from, to, radius, layers, World.Nearby);
        return World.Nearby.Count > 0;
    }

    /// <summary>Fills a list with the colliders that touch a sphere.</summary>
    public static void OverlapSphere(Vector3 center, float radius, LayerMask layers, List<Collider> found) =>
        OverlapCapsule(center, center, radius, layers, found);

    /// <summary>Fills a list with the colliders within a radius of the segment between two points.</summary>
    public static void OverlapCapsule(Vector3 from, Vector3 to, float radius, LayerMask layers, List<Collider> found)
    {
        var capsule = Convex.Capsule(from, to, radius);
        World.Index.Find(capsule.Bounds, layers, includeTriggers: false, found);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            if (!capsule.Touches(found[i].Pieces))
                found.RemoveAt(i);
        }
    }
}
