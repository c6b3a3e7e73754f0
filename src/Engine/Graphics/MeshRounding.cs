namespace Halvorn.Engine;

public static class MeshRounding
{
    /// <summary>How far the new points go out to the curve that the normals describe.</summary>
    private const float BULGE = 0.75f;

    /// <summary>Positions closer than this count as one where edges are matched.</summary>
    private const float WELD = 1e-5f;

    /// <summary>
    /// A copy for a model shown far larger than it was made for: each triangle is cut into <c>steps</c> squared, and
    /// the new points bow out along the corners' normals, so that a ball of a few sides keeps a round outline. Flat
    /// faces stay flat, and an edge whose two sides are shaded apart, a crease, stays straight, so that nothing
    /// opens along it. A skinned mesh, or one without normals, is given back as it is.
    /// </summary>
    public static Mesh Rounded(this Mesh mesh, int steps = 3)
    {
        if (steps < 2 || mesh.BoneWeights.Length > 0 || mesh.Normals.Length != mesh.Positions.Length)
            return mesh;

        var creases = FindCreases(mesh);
        var built = new Builder(mesh);
        List<int> triangles = [];
        int[] grid = new int[(steps + 1) * (steps + 2) / 2];
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var corners = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            for (int row = 0, cell = 0; row <= steps; row++)
            {
                for (int column = 0; column <= steps - row; column++)
                    grid[cell++] = built.PointOf(corners, steps - row - column, column, row, steps, creases);
            }

            for (int row = 0; row < steps; row++)
            {
                for (int column = 0; column < steps - row; column++)
                {
                    int here = At(row, column);
                    triangles.AddRange(grid[here], grid[here + 1], grid[At(row + 1, column)]);
                    if (column < steps - row - 1)
                        triangles.AddRange(grid[here + 1], grid[At(row + 1, column + 1)], grid[At(row + 1, column)]);
                }
            }
        }

        return built.ToMesh(mesh, [.. triangles]);

        // The cell of a row and column of the triangular grid, row 0 along the first edge.
        int At(int row, int column) => row * (steps + 1) - row * (row - 1) / 2 + column;
    }

    /// <summary>The edges, by their ends' places, along which the triangles on either side are shaded apart.</summary>
    private static HashSet<(Key, Key)> FindCreases(Mesh mesh)
    {
        Dictionary<(Key, Key), (Vector3, Vector3)> seen = [];
        HashSet<(Key, Key)> creases = [];
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            for (int side = 0; side < 3; side++)
            {
                var (a, b) = (mesh.Triangles[t + side], mesh.Triangles[t + (side + 1) % 3]);
                var (keyA, keyB) = (Key.Of(mesh.Positions[a]), Key.Of(mesh.Positions[b]));
                if (keyB.IsBefore(keyA))
                    (a, b, keyA, keyB) = (b, a, keyB, keyA);
                var normals = (mesh.Normals[a], mesh.Normals[b]);
                if (!seen.TryAdd((keyA, keyB), normals) && !Alike(seen[(keyA, keyB)], normals))
                    creases.Add((keyA, keyB));
            }
        }

        return creases;

        static bool Alike((Vector3, Vector3) x, (Vector3, Vector3) y) =>
            Vector3.Dot(x.Item1, y.Item1) > 0.999f && Vector3.Dot(x.Item2, y.Item2) > 0.999f;
    }

    private readonly record struct Key(long X, long Y, long Z)
    {
        public static Key Of(Vector3 point) => new(Snap(point.X), Snap(point.Y), Snap(point.Z));

        public bool IsBefore(Key other) => (X, Y, Z).CompareTo((other.X, other.Y, other.Z)) < 0;

        private static long Snap(float value) => (long)MathF.Round(value / WELD);
    }

    /// <summary>Gathers the new mesh's vertices, sharing those that neighbouring triangles have in common.</summary>
    private sealed class Builder(Mesh source)
    {
        private readonly Dictionary<(int, int, int), int> shared = [];
        private readonly List<Vector3> positions = [], normals = [], extras = [];
        private readonly List<Color> colors = [];
        private readonly List<Vector2> uvs = [];

        /// <summary>The vertex at weights (u, v, w) / steps of the triangle's corners.</summary>
        public int PointOf((int A, int B, int C) corners, int u, int v, int w, int steps,
            HashSet<(Key, Key)> creases)
        {
            // A corner or a point on an edge is the same for both triangles that share it.
            var key = (u, v, w) switch
            {
                (_, 0, 0) => (corners.A, -1, 0),
                (0, _, 0) => (corners.B, -1, 0),
                (0, 0, _) => (corners.C, -1, 0),
                (_, _, 0) => EdgeKey(corners.A, corners.B, v, steps),
                (0, _, _) => EdgeKey(corners.B, corners.C, w, steps),
                (_, 0, _) => EdgeKey(corners.C, corners.A, u, steps),
                _ => (-1, 0, 0),
            };
            if (key.Item1 >= 0 && shared.TryGetValue(key, out int known))
                return known;

            var weights = new Vector3(u, v, w) / steps;
            bool onCrease = (u, v, w) switch
            {
                (_, _, 0) => IsCrease(corners.A, corners.B),
                (0, _, _) => IsCrease(corners.B, corners.C),
                (_, 0, _) => IsCrease(corners.C, corners.A),
                _ => false,
            };
            positions.Add(Place(corners, weights, onCrease ? 0 : BULGE));
            normals.Add(Mix(source.Normals, corners, weights).Normalized);
            if (source.Colors.Length > 0)
                colors.Add(Color.FromVector(Mix(source.Colors, corners, weights)));
            if (source.Uvs.Length > 0)
                uvs.Add(Mix(source.Uvs, corners, weights));
            if (source.ExtraUvs.Length > 0)
                extras.Add(Mix(source.ExtraUvs, corners, weights));

            int index = positions.Count - 1;
            if (key.Item1 >= 0)
                shared[key] = index;
            return index;

            bool IsCrease(int a, int b)
            {
                var (keyA, keyB) = (Key.Of(source.Positions[a]), Key.Of(source.Positions[b]));
                return creases.Contains(keyA.IsBefore(keyB) ? (keyA, keyB) : (keyB, keyA));
            }
        }

        public Mesh ToMesh(Mesh original, int[] triangles) => new(original.Name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uvs = [.. uvs],
            ExtraUvs = [.. extras],
            Triangles = triangles,
        };

        /// <summary>Names a point on an edge the same from either end.</summary>
        private static (int, int, int) EdgeKey(int from, int to, int stepsFrom, int steps) =>
            from < to ? (from, to, stepsFrom) : (to, from, steps - stepsFrom);

        /// <summary>The flat point, drawn towards the tangent planes at the corners.</summary>
        private Vector3 Place((int A, int B, int C) corners, Vector3 weights, float bulge)
        {
            var flat = Mix(source.Positions, corners, weights);
            var curved = weights.X * OntoPlane(corners.A) + weights.Y * OntoPlane(corners.B)
                + weights.Z * OntoPlane(corners.C);
            return Vector3.Lerp(flat, curved, bulge);

            Vector3 OntoPlane(int corner)
            {
                var (point, normal) = (source.Positions[corner], source.Normals[corner]);
                return flat - Vector3.Dot(flat - point, normal) * normal;
            }
        }

        private static Vector3 Mix(Vector3[] channel, (int A, int B, int C) corners, Vector3 weights) =>
            weights.X * channel[corners.A] + weights.Y * channel[corners.B] + weights.Z * channel[corners.C];

        private static Vector2 Mix(Vector2[] channel, (int A, int B, int C) corners, Vector3 weights) =>
            weights.X * channel[corners.A] + weights.Y * channel[corners.B] + weights.Z * channel[corners.C];

        private static Vector4 Mix(Color[] channel, (int A, int B, int C) corners, Vector3 weights) =>
            weights.X * channel[corners.A].ToVector() + weights.Y * channel[corners.B].ToVector()
            + weights.Z * channel[corners.C].ToVector();
    }
}
