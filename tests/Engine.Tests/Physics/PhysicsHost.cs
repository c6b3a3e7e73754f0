namespace Halvorn.Engine.Tests;

/// <summary>Runs one physics step a frame, and builds the scenery that physics tests need.</summary>
public abstract class PhysicsHost : TestHost
{
    protected PhysicsHost() => FramesPerSecond = 1 / (double)Time.Step;

    protected static BoxCollider Box(Vector3 center, Vector3 size, string name = "Box") =>
        new SceneObject(name) { Position = center }.Add(new BoxCollider { Size = size });

    protected static BoxCollider Floor() => Box(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), "Floor");

    /// <summary>A flat square at height 0 with no thickness, made of two triangles.</summary>
    protected static MeshCollider Sheet() => new SceneObject("Sheet").Add(new MeshCollider
    {
        Mesh = new Mesh("Sheet")
        {
            Positions = [new(-30, 0, -30), new(-30, 0, 30), new(30, 0, 30), new(30, 0, -30)],
            Triangles = [0, 1, 2, 0, 2, 3],
        },
    });

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.Equal(expected, actual, Near.Vector(tolerance));
}
