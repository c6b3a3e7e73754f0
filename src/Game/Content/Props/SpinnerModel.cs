using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A long block that turns on a hub. It shoves the player; rivals keep out of its circle.</summary>
internal static class SpinnerModel
{
    private const float SECONDS_PER_TURN = 3.2f;
    private const float LENGTH = 2 * Platform.SPINNER_RADIUS - 0.2f;
    private const int STRIPES = 5;

    /// <summary>
    /// Soft rose and blush, of one family, so that the bar reads as a toy on the course and not as its loudest thing: the
    /// yellow and dark ring on the floor is what says where it is dangerous.
    /// </summary>
    private static readonly Mesh Bar = Join(
        Repeat(STRIPES, i => Box(LENGTH / STRIPES + 0.06f, 0.85f, 0.7f, 0.16f)
            .At((i - STRIPES / 2) * LENGTH / STRIPES, 0.65f, 0).Painted(i % 2 == 0 ? 0xE596BEu : 0xF5DDEAu)),
        Cylinder(0.5f, 1.2f, 0.1f).At(0, 0.6f, 0).Painted(0x9D86D8),
        Dome(0.36f).At(0, 1.2f, 0).Painted(0xEEC76A)).ToMesh("Spinner");

    public static void AddTo(SceneObject stage, Vector3 place, Fixtures fixtures, bool isClockwise)
    {
        var bar = stage.AddModel(Bar, CourseMaterials.Toy);
        (bar.Position, bar.Layer) = (place, Layers.Blockers);
        bar.Add(new BoxCollider { Center = Vector3.Up * 1.5f, Size = new Vector3(LENGTH, 3, 0.7f) });
        bar.Add<RotatingBlock>().Init(SECONDS_PER_TURN, Vector3.Up * (isClockwise ? 360 : -360));
        stage.AddAt("Sweep", place).Add(new NavObstacle { Radius = Platform.SPINNER_RADIUS - 0.1f, Carves = true });

        var circle = Contour.Circle(Platform.SPINNER_RADIUS + 0.3f, 12).At(place.X, place.Z).Loop(place.Y - 0.02f);
        stage.AddBareGround([.. circle.Select(_ => place with { Y = circle[0].Y })], circle);
        fixtures.Painted.Add(DummyModel.HazardRing(Platform.SPINNER_RADIUS + 0.1f).At(place));
    }
}
