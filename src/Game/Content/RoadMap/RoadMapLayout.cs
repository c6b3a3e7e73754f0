using static Halvorn.Engine.Solids;

namespace Steplings.Content;

/// <summary>The road map's camera, its markers, and the little that is drawn flat over it.</summary>
internal static class RoadMapLayout
{
    /// <summary>How far the camera looks down, in degrees.</summary>
    public const float PITCH = 52;
    private const float HALF_HEIGHT = 0.58f;

    /// <summary>How far behind the camera's z its picture begins: no farther than chunks are kept.</summary>
    private const float VIEW_BEHIND = 0.02f;

    public static void Build()
    {
        var map = new SceneObject("RoadMap") { Layer = Layers.RoadMap };
        foreach (string child in new[] { "Chunks", "Sphere0", "Sphere1" })
            _ = new SceneObject(child, map);
        AddCamera(map);
        AddPlayerMarker(map);
        AddCanvas(map);
        map.Add<RoadMap>();
        AddParting();
    }

    /// <summary>
    /// A place for the last picture seen, in front of the world and the screens, to fade out when the map or the skins
    /// screen closes: what shows from the next frame comes out from under it.
    /// </summary>
    private static void AddParting()
    {
        var parting = new SceneObject("Parting").AddRootCanvas(CanvasOrder.PARTING).Object
            .With(new CanvasGroup());
        parting.AddElement("Picture").Stretched().With(new RawImage());
        parting.Add<Parting>();
    }

    private static void AddCamera(SceneObject map)
    {
        var (sin, cos) = float.SinCosPi(PITCH / 180);
        float height = (HALF_HEIGHT - VIEW_BEHIND * sin) / cos;
        var camera = new SceneObject("Camera", map)
        {
            LocalPosition = Vector3.Up * height,
            LocalEulerAngles = new(PITCH, 0, 0),
        };
        camera.Add(NewCamera(map.Layer));
    }

    private static Camera NewCamera(Layer layer) => new()
    {
        Order = CanvasOrder.ROAD_MAP - 1,
        Layers = layer,
        IsOrthographic = true,
        OrthographicSize = HALF_HEIGHT,
        BackgroundColor = Theme.Sky,
        Near = 0.01f,
        Far = 4,
    };

    /// <summary>A pin that stands on its tip, with a racer looking out of it.</summary>
    private static void AddPlayerMarker(SceneObject map)
    {
        const float scale = 0.047f;
        var drop = Contour.Polygon([(0, -1.25f), .. Contour.Arc(0.74f, -36, 216, 18).Pairs]).Rounded(0.14f, 2);
        var racer = Sphere(Skeleton.HEAD_RADIUS, 24).Painted(0x2F9BFF) + Face.Eyes + Face.Smile;
        var pin = Extrude(drop, 0.24f, 0.1f, steps: 3) + Extrude(drop.Inset(-0.07f), 0.1f, 0).Painted(Theme.Ink);

        // The pin's tip hangs below the hovering marker, to stand on its level's rim low enough that its head keeps
        // clear of the level above where the road doubles back. It faces the camera, and the map leans it to the side
        // where it covers no level; the racer in it keeps upright, so that its face reads however the pin leans.
        var marker = new SceneObject("PlayerMarker", map);
        var material = new Material { Gloss = 0.5f };
        var body = new SceneObject("Facing", marker) { LocalEulerAngles = new(PITCH, 0, 0) }
            .AddModel(pin.At(0, -0.1f, 0).Scaled(scale).ToMesh("Pin"), material);
        body.AddModel(racer.Scaled(1.25f * scale).Turned(0, 180, 0).ToMesh("Racer"), material,
            new Vector3(0, -0.1f * scale, -0.12f * scale));
    }

    private static void AddCanvas(SceneObject map)
    {
        var canvas = new SceneObject("_Canvas", map).AddRootCanvas(CanvasOrder.ROAD_MAP).Object;
        canvas.AddElement("BottomBar").Across(Anchor.Bottom, 0, 100).Pivoted(Anchor.Bottom);
        AddHint(canvas);

        var markers = canvas.AddElement("LostMarkers").Stretched();
        AddLostMarker(markers, "Top", -90).At(Anchor.Top, 0, -270);
        AddLostMarker(markers, "Bottom", 90).At(Anchor.Bottom, 0, 180);
    }

    private static void AddHint(SceneObject canvas) =>
        canvas.AddPlate("Hint", Theme.Paper, 440, 84, radius: 38).PinnedAt(Anchor.Top, 0, -100)
            .AddBodyText("Text", "", 32).Stretched(new Edges(20, 9, 20, 0)).Localized("road-map.hint");

    private static SceneObject AddLostMarker(SceneObject markers, string name, float arrowTilt)
    {
        var marker = markers.AddElement(name).With(new CanvasGroup()).Hidden();
        var button = marker.AddButton("Button", Theme.Green, 176, 104, null);
        button.AddIcon("Pin", "map-pin", 76).At(-32, 5);
        button.AddIcon("Arrow", "back", 58).At(38, 5).Tilted(arrowTilt);
        return marker;
    }
}
