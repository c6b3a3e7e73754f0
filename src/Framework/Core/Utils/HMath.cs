namespace Halvorn.Framework.Utils;

/// <summary>Geometry: measuring objects, and fitting one into another. All boxes are in world space.</summary>
public static class HMath
{
    /// <summary>Turns a vector anticlockwise by an angle in degrees.</summary>
    public static Vector2 RotateVector(Vector2 vector, float rotationAngle) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(rotationAngle * Maths.DegreesToRadians));

    /// <summary>The renderer that gives the object its shape; particles do not.</summary>
    public static Renderer? GetRenderer(SceneObject target)
    {
        // Index loops and no LINQ: racers are measured in every frame, which must leave no garbage behind.
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer and not ParticleEmitter)
                return renderer;
        }

        return null;
    }

    /// <summary>The tightest box round the mesh. Transforms every vertex: not for use in each frame.</summary>
    public static Bounds GetMeshBounds(MeshRenderer meshRenderer) => meshRenderer.Mesh is { Positions: [_, ..] points }
        ? Bounds.Of(Array.ConvertAll(points, meshRenderer.Object.TransformPoint))
        : meshRenderer.Bounds;

    /// <summary>
    /// The box round an object and its switched-on descendants; without size, at its position, when they draw nothing.
    /// </summary>
    /// <param name="superAccurate">Whether meshes are measured with <see cref="GetMeshBounds"/>.</param>
    public static Bounds GetBounds(SceneObject target, bool superAccurate = false)
    {
        var renderer = GetRenderer(target);
        var bounds = superAccurate && renderer is MeshRenderer mesh ? GetMeshBounds(mesh) : renderer?.Bounds;
        var children = target.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveSelf && GetBounds(children[i], superAccurate) is var box && box.Size != Vector3.Zero)
                bounds = bounds?.Including(box) ?? box;
        }

        return bounds ?? new Bounds(target.Position, target.Position);
    }

    /// <summary>The local scale at which the source fits inside the other object's box.</summary>
    public static Vector3 GetFitScale(SceneObject source, SceneObject targetBoundsObject) =>
        source.LocalScale * GetFitScaleMultiplier(GetBounds(source, true), GetBounds(targetBoundsObject, true));

    /// <summary>The factor that makes the source's longest side as long as the target's shortest.</summary>
    public static float GetFitScaleMultiplier(Bounds sourceBounds, Bounds targetBounds)
    {
        var (source, target) = (sourceBounds.Size, targetBounds.Size);
        float longest = MathF.Max(source.X, MathF.Max(source.Y, source.Z));
        return MathF.Min(target.X, MathF.Min(target.Y, target.Z)) / (longest == 0 ? 1 : longest);
    }

    /// <summary>Where the source must stand for the centre of its box to lie on a point.</summary>
    public static Vector3 GetCenteredPosition(SceneObject source, Vector3 targetPosition) =>
        source.Position + targetPosition - GetBounds(source, true).Center;

    public static bool Equals(float a, float b, float threshold) => MathF.Abs(a - b) < threshold;
}
