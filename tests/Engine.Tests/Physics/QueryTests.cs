/*
 * Checks rays, overlap tests and collected triangles against scenery whose answers can be worked
 * out by hand. The queries are called straight after objects are built or changed, with no frame
 * run in between, so they must see the current state of the scene. Expected hits depend on layer,
 * on being solid and on distance.
 */
namespace Halvorn.Engine.Tests;

public sealed class QueryTests : PhysicsHost
{
    private static readonly Ray down = new(new Vector3(0.2f, 20, 0), Vector3.Down);

    [Fact]
    public void Rays_hit_the_solid_colliders_of_their_layers_nearest_first()
    {
        var sheet = Sheet();
        var box = Box(new Vector3(0, 3, 0), Vector3.One);
        // The ball's centre lies on the ray, so the hit is at its very top, where the normal
        // points straight up.
        var ball = new SceneObject("Ball") { Position = new Vector3(0.2f, 6, 0), Layer = Layer.Ui }
            .Add<SphereCollider>();
        Box(new Vector3(0, 9, 0), Vector3.One).IsTrigger = true;
        Box(down.Origin, Vector3.One, "Round the origin");

        List<RayHit> hits = [];
        Physics.RaycastAll(down, float.PositiveInfinity, LayerMask.All, hits);

        Assert.Equal([ball, box, sheet], hits.Select(hit => hit.Collider));
        Assert.Equal([6.5f, 3.5f, 0], hits.Select(hit => MathF.Round(hit.Point.Y, 3)));
        Assert.All(hits, hit => AssertNear(Vector3.Up, hit.Normal));
        Assert.Same(box, Physics.Raycast(down, 35, Layer.Default)?.Collider);
        // The box's top is 20 - 3.5 = 16.5 away, just out of reach, and the nearer ball is on a
        // layer that is not asked for.
        Assert.Null(Physics.Raycast(down, 16, Layer.Default));
    }

    [Fact]
    public void Overlaps_see_every_change_without_a_step()
    {
        var parent = new SceneObject("Parent");
        var plank = new SceneObject("Plank", parent).Add(new BoxCollider { Size = new Vector3(1, 1, 10) });
        bool Touches() => Physics.CheckSphere(new Vector3(23, 0, 3), 0.05f, Layer.Default);
        Assert.False(Touches());

        (parent.Position, parent.EulerAngles) = (new Vector3(20, 0, 0), new Vector3(0, 45, 0));
        Assert.True(Touches());
        // This capsule lies within the turned plank's bounds but beside the plank itself, so the
        // true shape has to decide.
        Assert.False(Physics.CheckCapsule(new Vector3(23, -1, -3), new Vector3(23, 1, 0), 0.5f, Layer.Default));

        parent.LocalScale = new Vector3(1, 0, 1);
        Assert.False(Touches());
        parent.LocalScale = Vector3.One;
        Assert.True(Touches());
        plank.Size = Vector3.One;
        Assert.False(Touches());
        parent.LocalScale = new Vector3(10);
        Assert.True(Touches());
        parent.SetActive(false);
        Assert.False(Touches());
        parent.Copy().SetActive(true);
        Assert.True(Touches());
    }

    [Fact]
    public void The_triangles_of_a_collider_face_outwards_and_fill_its_bounds()
    {
        // The negative scale mirrors the shapes, which reverses the winding of their triangles
        // unless that is made up for.
        var turned = new SceneObject("Turned") { EulerAngles = new Vector3(20, 30, 40), LocalScale = new(-2, 1, 3) };
        Collider[] colliders = [turned.Add<BoxCollider>(), turned.Add(new CapsuleCollider { Height = 5 })];
        foreach (var collider in colliders)
        {
            List<Triangle> triangles = [];
            collider.CollectTriangles(triangles);

            // Both shapes are centred on the origin, so a normal that faces outwards points the
            // same way as the corner A.
            Assert.All(triangles, triangle => Assert.True(Vector3.Dot(triangle.Normal, triangle.A) > 0));
            var filled = Bounds.Of([.. triangles.SelectMany(t => (Vector3[])[t.A, t.B, t.C])]);
            AssertNear(collider.Bounds.Max, filled.Max, 0.15f);
        }
    }
}
