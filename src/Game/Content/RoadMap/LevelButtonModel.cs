/*
 * Builds the button's meshes once, in static fields, so that the buttons on the map share them.
 * AddTo stacks the three rings under "Bottom" and the three caps under "Top", in the same place
 * and with none hidden, and attaches the RoadMapLevelButton once these children exist. Whatever
 * lies on a cap takes its height from CAP_TOP.
 */
using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>A level's button on the road map: a round cap in a ring, about 1 across.</summary>
internal static class LevelButtonModel
{
    /// <summary>
    /// The cap is 0.24 high and centred 0.12 below this, so it runs from 0.06 to 0.3 and stands 0.1
    /// above the ring, whose top is at 0.2.
    /// </summary>
    private const float CAP_TOP = 0.3f;

    private static readonly Material material = new() { Name = "LevelButton", Gloss = 0.5f };

    private static readonly RuntimeLocal<Texture> halo =
        new(() => Sprite.Load("road-map/halo").ToTexture(128, 128));

    private static readonly Mesh finishedRing = Ring(Theme.Gold.Face).ToMesh("Finished");
    private static readonly Mesh unfinishedRing = Ring(Color.Hex(0xF1F4FB)).ToMesh("Unfinished");
    /// <summary>
    /// Widened but not heightened: the radius grows from 0.5 to 0.6 while the top stays level with
    /// the other rings.
    /// </summary>
    private static readonly Mesh currentRing = Ring(Color.White).Scaled(1.2f, 1, 1.2f).ToMesh("Current");
    private static readonly Mesh lockedCap = (Cap(Theme.Grey) + Padlock()).ToMesh("Locked");
    private static readonly Mesh unlockedCap = Cap(Theme.Blue).ToMesh("Unlocked");
    private static readonly Mesh currentCap = Cap(Theme.Green).Scaled(1.2f, 1, 1.2f).ToMesh("Current");

    public static SceneObject AddTo(SceneObject parent)
    {
        var button = new SceneObject("Button", parent);
        BlobShadow.AddTo(button, 0.68f);

        var bottom = new SceneObject("Bottom", button);
        foreach (var ring in new[] { finishedRing, unfinishedRing, currentRing })
            bottom.AddModel(ring, material);

        var top = new SceneObject("Top", button);
        top.AddModel(lockedCap, material);
        // The number hangs from the cap's own object, so it is shown, hidden and moved with that
        // cap.
        AddNumber(top.AddModel(unlockedCap, material), Theme.Blue, 0.48f);
        AddNumber(top.AddModel(currentCap, material), Theme.Green, 0.62f);

        Lying("Circle", button, 0.04f).Add(new SpriteRenderer { Texture = halo.Value, Size = new Vector2(1.2f) });
        return button.With(new RoadMapLevelButton());
    }

    private static Solid Ring(Color color) => Cylinder(0.5f, 0.2f, 0.07f, 28).Painted(color).At(0, 0.1f, 0);

    private static Solid Cap(Tone tone) =>
        Cylinder(0.41f, 0.24f, 0.07f, 28).Painted(tone.Face).At(0, CAP_TOP - 0.12f, 0);

    private static Solid Padlock()
    {
        var body = Box(0.36f, 0.27f, 0.06f, 0.03f, 1) + Arc(0.115f, 0.036f, -20, 200, 8, 6).At(0, 0.16f, 0);
        var keyhole = Box(0.06f, 0.12f, 0.08f, 0).Painted(Theme.Grey.Outline);
        // The order matters: the lock is modelled upright, so the first shift slides it along its
        // own face, the turn lays it flat, and the last shift lifts it onto the cap.
        return (body + keyhole).At(0, -0.08f, 0).Turned(90, 0, 0).At(0, CAP_TOP + 0.02f, 0);
    }

    private static void AddNumber(SceneObject cap, Tone tone, float size) =>
        Lying("Text", cap, CAP_TOP + 0.02f).Add(new WorldLabel
        {
            FontSize = size,
            MaxWidth = size * 1.35f,
            OutlineColor = tone.Outline,
            OutlineWidth = 0.11f,
            ShadowDrop = 0.07f,
        });

    private static SceneObject Lying(string name, SceneObject parent, float height) =>
        new(name, parent) { LocalPosition = Vector3.Up * height, LocalEulerAngles = new Vector3(90, 0, 0) };
}
