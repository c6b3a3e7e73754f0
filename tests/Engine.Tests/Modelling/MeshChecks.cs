namespace Halvorn.Engine.Tests;

/// <summary>What every mesh that is meant to be a solid must be.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Closed, with every edge met by a neighbour running the other way; every triangle facing the way of its normals;
    /// and enclosing the volume to within a share of it.
    /// </summary>
    public static void AssertClosedAndOutward(Mesh mesh, float volume, float share)
    {
        var (enclosed, leak) = (0f, Vector3.Zero);
        Dictionary<(Vector3, Vector3), int> open = [];
        foreach (int[] corners in mesh.Triangles.Chunk(3))
        {
            // Each edge, by where its ends are, must be met by a neighbour running the other way.
            for (int side = 0; side < 3; side++)
            {
                var (from, to) = (Snap(corners[side]), Snap(corners[(side + 1) % 3]));
                open[(to, from)] = open.GetValueOrDefault((to, from)) - 1;
                open[(from, to)] = open.GetValueOrDefault((from, to)) + 1;
            }

            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var front = Vector3.Cross(b - a, c - a);
            enclosed += Vector3.Dot(a, front) / 6;
            leak += front;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(front, mesh.Normals[corner]) > 0));
        }

        Assert.Equal(Vector3.Zero, leak, Near.Vector());
        Assert.Equal(volume, enclosed, volume * share);
        Assert.All(open.Values, count => Assert.Equal(0, count));

        Vector3 Snap(int corner) => Vector3.Round(mesh.Positions[corner] * 1e4f);
    }
}
