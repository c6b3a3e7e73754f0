using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A chunk of the road map: a winding road over a dappled ground, from z = -0.5 to 0.5.</summary>
internal static class RoadMapChunkModel
{
    private const float HALF_WIDTH = 1;
    private const float END = 0.5f;

    /// <summary>Ground and road begin below the chunk before, since the view can look past the first chunk.</summary>
    private const float START = -0.65f;

    private const float GRADIENT_START = 0.3f;
    private const float FIRST_BUTTON_Z = -0.45f;
    private const float SWAY = 0.16f;
    private const int GUIDE_COUNT = 30;

    /// <summary>
    /// In half turns: the road turns between the level on which the map opens and the next, so that the next lies well
    /// to the side, clear of the pin.
    /// </summary>
    private const float PHASE = 0.125f;

    /// <summary>The height between the flat layers of the ground.</summary>
    private const float LAYER = 0.0003f;

    /// <summary>Along the border with the next world, but for a gap where the road goes through.</summary>
    private static IEnumerable<Vector3> cloudPlaces =>
        from i in Enumerable.Range(-7, 15)
        where i is < -3 or > 0
        select new Vector3(i * 0.07f + 0.025f, 0, 0.4f + 0.014f * MathF.Sin(i * 2));

    public static SceneObject CreateTemplate() => Template.Create("Chunk", chunk =>
    {
        chunk.Layer = Layers.RoadMap;
        chunk.Add<RoadMapChunk>();
        chunk.AddModel(Band("Ground", START, GRADIENT_START + 0.01f, -5 * LAYER), new Material(Shader.Unlit));
        chunk.AddModel(Band("Gradient", GRADIENT_START, END, -4 * LAYER), new Material(Shader.Unlit));
        chunk.AddModel(Dapples().ToMesh("Dapples"), new Material(Shader.Unlit) { Blend = Blend.Alpha });
        chunk.AddModel(Road().ToMesh("Road"), new Material(Shader.Unlit));
        chunk.AddModel(Clouds().ToMesh("Clouds"), new Material { Gloss = 0.6f });
        _ = new SceneObject("Decorations", chunk);

        var guides = new SceneObject("DecorationGuides", chunk);
        for (int i = 0; i <= GUIDE_COUNT; i++)
            new SceneObject("Guide", guides).LocalPosition = RoadAt((float)i / GUIDE_COUNT - END);
        foreach (var place in cloudPlaces)
            new SceneObject("Guide", guides).LocalPosition = place;

        var buttons = new SceneObject("Buttons", chunk);
        foreach (float z in ButtonPlaces())
            LevelButtonModel.AddTo(buttons).LocalPosition = RoadAt(z);
    });

    /// <summary>Two whole waves a chunk, so that the road runs on into the next.</summary>
    private static Vector3 RoadAt(float z) => new(SWAY * float.SinPi(4 * (z - FIRST_BUTTON_Z) + PHASE), 0, z);

    /// <summary>
    /// The levels lie at equal steps along the road as the camera sees it, rather than at equal steps up the map, which
    /// stood a level almost straight above the one before it wherever the road turned.
    /// </summary>
    private static IEnumerable<float> ButtonPlaces()
    {
        const int steps = 2000;
        float lean = float.SinPi(RoadMapLayout.PITCH / 180);
        var lengths = new float[steps + 1];
        for (int i = 1; i <= steps; i++)
        {
            var (from, to) = (RoadAt(Along(i - 1)), RoadAt(Along(i)));
            lengths[i] = lengths[i - 1] + new Vector2(to.X - from.X, (to.Z - from.Z) * lean).Length();
        }

        for (int level = 0; level < RoadMapChunk.LEVEL_COUNT; level++)
        {
            float length = lengths[steps] * level / RoadMapChunk.LEVEL_COUNT;
            int i = Array.FindIndex(lengths, reached => reached >= length);
            yield return i == 0 ? Along(0)
                : float.Lerp(Along(i - 1), Along(i), (length - lengths[i - 1]) / (lengths[i] - lengths[i - 1]));
        }

        // One chunk's road, from its first level to the next chunk's.
        static float Along(int step) => FIRST_BUTTON_Z + (float)step / steps;
    }

    /// <summary>The two near corners come first, as the chunk expects of its gradient.</summary>
    private static Mesh Band(string name, float near, float far, float y) => new(name)
    {
        Positions =
        [
            new(-HALF_WIDTH, y, near), new(HALF_WIDTH, y, near), new(-HALF_WIDTH, y, far), new(HALF_WIDTH, y, far),
        ],
        Triangles = [0, 2, 1, 1, 2, 3],
    };

    private static Solid Road()
    {
        const int steps = 120;
        Vector3[] path = [.. Enumerable.Range(0, steps + 1).Select(i => RoadAt(START + (END - START) * i / steps))];
        var stones = Repeat(60, i => Scenery.Disc(0.0042f, 8).At(RoadAt(i / 60f - END)));
        return Strip(0.033f).Painted(0xD9AE72) + Strip(0.026f).Painted(0xFFF3D6).At(0, 2 * LAYER, 0.002f)
            + stones.Painted(0xE8C48E).At(0, 5 * LAYER, 0.002f);

        Solid Strip(float halfWidth) => Tube(path, halfWidth, sides: 6).Scaled(1, LAYER / halfWidth, 1);
    }

    private static Solid Clouds()
    {
        var rng = new Rng(3);
        return Join(cloudPlaces.Select(place =>
            (Puff(0.04f, 0.056f) + Puff(0.024f, 0.034f).At(0.03f, 0, -0.045f)
                + Puff(0.028f, 0.04f).At(-0.03f, 0, 0.045f))
            .At(place)));

        Solid Puff(float least, float most) => Dome(rng.Range(least, most), 18).Scaled(1, 0.75f, 1);
    }

    /// <summary>Only light and shade, so that they suit the ground of every world.</summary>
    private static Solid Dapples()
    {
        var rng = new Rng(7);
        var light = Color.White with { A = 0.13f };
        var shade = Theme.Ink with { A = 0.05f };
        var blade = Scenery.Disc(1, 6).Scaled(0.002f, 1, 0.007f).At(0, 0, 0.008f);
        var tuft = Repeat(3, i => blade.Turned(0, 36 * i - 36, 0));
        return Join(
            Repeat(18, i => Patch().Painted(i % 4 == 0 ? shade : light).At(PatchPlace(i / 3, i % 3))),
            Repeat(60, _ => Scatter(tuft.Painted(shade with { A = 0.14f }))),
            Repeat(90, _ => Scatter(Scenery.Disc(rng.Range(0.002f, 0.005f), 8).Painted(light with { A = 0.6f }))));

        Solid Scatter(Solid solid) => solid.At(rng.Range(-0.5f, 0.5f), -2 * LAYER, rng.Range(-END, END));

        Vector3 PatchPlace(int row, int column) =>
            new((column - 1.25f + row % 2 * 0.5f) * 0.32f + rng.Range(-0.04f, 0.04f), -3 * LAYER, row * 0.14f - 0.44f);

        Solid Patch()
        {
            var round = Contour.Circle(rng.Range(0.045f, 0.07f), 6);
            var edge = new Contour(round.Points.Select(p => p * rng.Range(0.7f, 1.2f)));
            return Slab(edge.Smoothed(5).Scaled(1.4f, 1), LAYER / 2, 0);
        }
    }
}
