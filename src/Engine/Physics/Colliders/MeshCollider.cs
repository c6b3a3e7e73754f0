namespace Halvorn.Engine;

/// <summary>
/// The surface of a mesh: a hollow shell. Whatever comes near is tested against each triangle's bounds, so give it a
/// coarse mesh, and prefer boxes where they fit.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Assign it again after changing its vertices.</summary>
    public Mesh? Mesh { get; set => field = Changed(value); }

    private protected override int PieceCount => (Mesh?.Triangles.Length ?? 0) / 3;

    private protected override Convex PieceInWorld(int index) =>
        Convex.Triangle(Corner(index * 3), Corner(index * 3 + 1), Corner(index * 3 + 2));

    private Vector3 Corner(int index) => Object.TransformPoint(Mesh!.Positions[Mesh.Triangles[index]]);
}
