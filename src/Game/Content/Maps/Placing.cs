namespace Steplings.Content;

/// <summary>Adds children by their places in the world, which is the space in which a course is laid out.</summary>
internal static class Placing
{
    /// <summary>Higher than a knocked-down figure flies.</summary>
    public const float FENCE_HEIGHT = 4;

    private const float FENCE_THICKNESS = 0.3f;

    extension(SceneObject parent)
    {
        public SceneObject AddAt(string name, Vector3 position, Layer? layer = null) =>
            new(name, parent) { Position = position, Layer = layer ?? parent.Layer };

        public MeshRenderer AddInWorld(Mesh mesh, Material material) =>
            parent.AddAt(mesh.Name, Vector3.Zero).Add(new MeshRenderer { Mesh = mesh, Material = material });

        /// <summary>Adds a box that stands on a point.</summary>
        public BoxCollider AddBox(string name, Vector3 foot, Vector3 size, Layer layer) =>
            parent.AddAt(name, foot, layer).Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size });

        /// <summary>Gives the object itself a trigger, in its own space, so that its components hear of it.</summary>
        public void AddTrigger(Vector3 center, Vector3 size) =>
            parent.Add(new BoxCollider { Center = center, Size = size, IsTrigger = true });

        /// <summary>Adds an invisible wall along a line on the floor.</summary>
        public void AddFence(IReadOnlyList<Vector3> line, float height = FENCE_HEIGHT)
        {
            foreach (var (from, to) in line.Zip(line.Skip(1)))
            {
                var run = (to - from) with { Y = 0 };
                var foot = (from + to) / 2 - Vector3.Up * (MathF.Abs(to.Y - from.Y) / 2 + 0.5f);
                var size = new Vector3(FENCE_THICKNESS, height + MathF.Abs(to.Y - from.Y), run.Length() + 0.1f);
                parent.AddBox("Fence", foot, size, Layers.Fences).Object.Rotation = Quaternion.LookRotation(run);
            }
        }

        /// <summary>Adds ground between two lines of equally many points, on which no block may lie.</summary>
        public void AddBareGround(IReadOnlyList<Vector3> left, IReadOnlyList<Vector3> right)
        {
            var ground = parent.AddAt("BareGround", Vector3.Zero, Layers.Ground);
            ground.Add(new MeshCollider { Mesh = Strips.Between("BareGround", [left, right]) });
            ground.Add<NotCollectiblePlace>();
        }
    }
}
