/*
 * Builds the last platform of a map and the winners' stand on it. The stand's solid, its mesh and
 * a simplified shadow mesh are made once, in static fields, and shared by the finishes built from
 * them. AddTo lays the platform through PlatformModel, which fills the fixtures, and only then
 * turns these into meshes. It then places the stand and gives it a Podium, which receives the rank
 * places, the confetti emitters and the room left around the stand. The table of pedestals drives
 * both the solid and the rank places, so the two stay in step.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The chequered platform behind the last bridges, with the podium under an arch of balloons.</summary>
internal static class FinishModel
{
    private const float PEDESTAL_WIDTH = 2.5f;

    /// <summary>From the middle of the stand to the outer balloons of its arch.</summary>
    private const float HALF_WIDTH = 5.4f;

    /// <summary>Where the stand is built, behind the middle of the platform.</summary>
    private const float BUILT_AT = 1.5f;

    /// <summary>The nearest that the middle of the stand comes to the finish line.</summary>
    private const float NEAREST_TO_LINE = 3.2f;

    /// <summary>From the middle of the stand to the back of its arch's balloons.</summary>
    private const float HALF_DEPTH = 2.5f;
    private const uint GOLD = 0xFFC629;

    private static readonly uint[] PartyColors = [0xFF5A6E, GOLD, 0x4FD65C, 0x2F9BFF, 0xB57BFF];

    /// <summary>First place first.</summary>
    private static readonly (float X, float Height, uint Color)[] Pedestals =
        [(0, 1.9f, GOLD), (-PEDESTAL_WIDTH, 1.35f, 0xA9BCE3), (PEDESTAL_WIDTH, 1, 0xF29B5C)];

    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below PartyColors and
    /// Pedestals, which it reads, and above the two meshes made from it.
    /// </summary>
    private static readonly Solid StandShape = Join(
        Cylinder(4.3f, 0.16f, 0.06f, 28).Scaled(1.15f, 1, 0.62f).Painted(0xFF5A6E),
        Join(Pedestals.Select(Pedestal)),
        BalloonArch().At(0, 0, 1.9f),
        Star(0.95f, 0.45f).Painted(GOLD).Turned(30, 0, 0).At(0, 6.8f, 1.5f));

    private static readonly Mesh Stand = StandShape.ToMesh("Stand");
    private static readonly Mesh StandShadow = StandShape.Simplified(0.3f).ToMesh("Stand shadow");

    public static void AddTo(SceneObject map, Platform platform, Material rim)
    {
        var finish = map.AddAt("Finish", platform.Centre);
        var fixtures = new Fixtures();
        PlatformModel.AddTo(finish, platform, fixtures, CourseMaterials.Chequers);
        fixtures.AddTo(finish, rim);

        var podium = finish.AddModel(Stand, CourseMaterials.Toy, Vector3.Forward * BUILT_AT);
        podium.Get<MeshRenderer>().ShadowMesh = StandShadow;
        // The three distances are what the platform leaves around the stand, and never less than
        // zero. A platform 14 wide and 12 deep gives a Reach of 7 - 5.4 = 1.6, an Approach of 1.5
        // + 6 - 3.2 = 4.3 and a Retreat of 6 - 2.5 - 1.5 = 2.
        podium.Add(new Podium
        {
            ranks = [.. Pedestals.Select((pedestal, index) => AddRank(podium, index + 1, pedestal.X, pedestal.Height))],
            zOffset = 0,
            Reach = MathF.Max(0, platform.Plan.Size.X / 2 - HALF_WIDTH),
            Approach = MathF.Max(0, BUILT_AT + platform.Plan.Size.Y / 2 - NEAREST_TO_LINE),
            Retreat = MathF.Max(0, platform.Plan.Size.Y / 2 - HALF_DEPTH - BUILT_AT),
            LocalPlaces = new Bounds(new Vector3(-HALF_WIDTH, 0, -1.3f), new Vector3(HALF_WIDTH, 1.9f, 1.2f)),
            confettiParticles = [AddConfetti(podium, side: -1), AddConfetti(podium, side: 1)],
        });
    }

    /// <summary>
    /// The cap's top lies exactly at the given height, where AddRank puts the rank's place. At 1.9
    /// the cap spans 1.66 to 1.9, and the body ends at 1.85, hidden inside it.
    /// </summary>
    private static Solid Pedestal((float X, float Height, uint Color) place) =>
        (Box(PEDESTAL_WIDTH - 0.1f, place.Height, 2.2f, 0.16f).Painted(Color.Hex(place.Color) * PlatformModel.SideGain)
                .At(0, place.Height / 2 - 0.05f, 0)
            + Box(PEDESTAL_WIDTH, 0.24f, 2.4f, 0.11f).Painted(place.Color).At(0, place.Height - 0.12f, 0))
        .At(place.X, 0, 0);

    /// <summary>
    /// Balloons along half an ellipse, large and small by turns, the small ones 0.25 further
    /// forward. The outer ones reach up to 4.7 + 0.62 = 5.32 sideways, which HALF_WIDTH must cover
    /// if the sizes change.
    /// </summary>
    private static Solid BalloonArch()
    {
        var places = Contour.Arc(1, 0, 180, 18).Scaled(4.7f, 5.2f).Upright();
        return Join(places.Select((place, i) => Sphere(i % 2 == 0 ? 0.62f : 0.52f, 10)
            .Painted(PartyColors[i % PartyColors.Length]).At(place + new Vector3(0, 0.5f, i % 2 * -0.25f))));
    }

    /// <summary>
    /// Returns the place on top of the pedestal. The number hangs at half height, 0.03 before the
    /// cap's front at -1.2, and grows with the pedestal: 1.35 for a height of 1.9, 0.9 for a height
    /// of 1.
    /// </summary>
    private static SceneObject AddRank(SceneObject podium, int rank, float x, float height)
    {
        var number = new SceneObject("Number", podium) { LocalPosition = new Vector3(x, height / 2, -1.23f) };
        number.Add(new WorldLabel
        {
            Text = $"{rank}",
            FontSize = 0.4f + height / 2,
            OutlineColor = Theme.Ink,
            OutlineWidth = 0.12f,
        });
        return new SceneObject($"Rank{rank}", podium) { LocalPosition = new Vector3(x, height, 0) };
    }

    private static ParticleEmitter AddConfetti(SceneObject podium, int side)
    {
        var cannon = new SceneObject("Confetti", podium)
        {
            LocalPosition = new Vector3(4.7f * side, 0.5f, 0),
            LocalEulerAngles = new Vector3(-15, 0, 20 * side),
        };
        // The cannon starts inactive, so its burst of 100 waits until something activates the
        // object.
        cannon.SetActive(false);
        return cannon.Add(new ParticleEmitter
        {
            Material = new Material(Shader.Unlit),
            Palette = Array.ConvertAll(PartyColors, rgb => Color.Hex(rgb)),
            Shape = EmitterShape.Cone((0, 28)),
            Bursts = [new(100)],
            Lifetime = (2, 3),
            Speed = (7, 19),
            Drag = 2.2f,
            Gravity = 6,
            Size = (0.22f, 0.32f),
            Aspect = 0.6f,
            Tumbles = true,
            Spin = (300, 700),
            Rotation = (0, 360),
        });
    }
}
