namespace Halvorn.Framework;

// The marker over the current level, and those at the screen's edges that lead back to it.
public sealed partial class RoadMap
{
    public const float PLAYER_MARKER_HOVER_DISTANCE = 0.1f;
    public const float PLAYER_MARKER_HOVER_MOVEMENT = 0.05f;
    public const float PLAYER_MARKER_HOVER_DURATION = 1;
    public const float LOST_MARKER_APPEAR_DISTANCE = 2;
    private const float PIN_RIM_SHARE = 0.6f;
    private const float PIN_LEAN = 30;
    private const float LOST_MARKER_FADE_DURATION = 0.15f;

    private SceneObject playerMarker = null!;
    private CanvasGroup topLostMarker = null!;
    private CanvasGroup bottomLostMarker = null!;

    /// <summary>A marker counts as showing for as long as it takes the pointer.</summary>
    private static void MakeLostMarkerAppear(CanvasGroup marker, bool appear)
    {
        if (marker.BlocksPointer == appear)
            return;

        marker.BlocksPointer = appear;
        Tween.KillAll(marker);
        marker.TweenAlpha(appear ? 1 : 0, LOST_MARKER_FADE_DURATION).Eased(Ease.Linear).InRealTime();
    }

    private CanvasGroup BindLostMarker(string name)
    {
        var marker = Object.Child("_Canvas/LostMarkers").Child(name);
        marker.Get<Button>("Button").Clicked += () => FocusOnLevel(RoadMapManager.GetLevelNumber());
        marker.SetActive(true);
        return marker.Get<CanvasGroup>();
    }

    private void InitPlayerMarker(SceneObject button)
    {
        var lowest = button.Position + Vector3.Up * PLAYER_MARKER_HOVER_DISTANCE;
        playerMarker.SetActive(true);
        Tween.KillAll(playerMarker);
        playerMarker.Position = lowest + Vector3.Up * PLAYER_MARKER_HOVER_MOVEMENT;
        LeanPin(button);
        playerMarker.TweenPosition(Axis.Y, lowest.Y, PLAYER_MARKER_HOVER_DURATION)
            .Eased(Ease.InOutSine).Looped(mode: LoopMode.Yoyo).InRealTime();
    }

    /// <summary>
    /// The pin stands on the current level's rim and leans outwards to the side where it keeps furthest from the
    /// levels around it, so that it covers neither the next level nor the one after it. Straight up, it reached over
    /// the next button wherever the road climbed; leaning away from the next level alone, it reached towards the level
    /// after it wherever the road zigzags. Measured at the top of its hover, where it comes nearest the levels above.
    /// </summary>
    private void LeanPin(SceneObject button)
    {
        var pin = playerMarker.Child("Facing/Pin");
        int number = button.Get<RoadMapLevelButton>().GetNumber();
        var next = FindButton(number + 1);
        float awayFromNext = next is null ? 0 : -MathF.Sign(next.Position.X - button.Position.X);
        var neighbours = new[] { FindButton(number - 1), next, FindButton(number + 2) }.OfType<SceneObject>()
            .Select(ScreenBox).ToList();
        float rim = button.Scale.X * PIN_RIM_SHARE;

        // Only on the rim, since upright in the middle it hid the level's number. Away from the next level first, so
        // that this side wins wherever it keeps as clear as the other.
        (float away, float gap) best = (0, float.NegativeInfinity);
        foreach (float away in new[] { awayFromNext, -awayFromNext }.Distinct())
        {
            Lean(away);
            var box = ScreenBox(pin);
            float gap = neighbours.Count == 0 ? 0 : neighbours.Min(box.GapTo);
            if (gap > best.gap + 0.1f * (box.Max.X - box.Min.X))
                best = (away, gap);
        }

        Lean(best.away);

        void Lean(float away)
        {
            pin.LocalPosition = new Vector3(away * rim, 0, 0);
            pin.LocalEulerAngles = new Vector3(0, 0, -away * PIN_LEAN);
            if (pin.FindChild("Racer") is { } racer)
                racer.LocalEulerAngles = new Vector3(0, 0, away * PIN_LEAN);
        }
    }

    private SceneObject? FindButton(int number) =>
        chunks.Select(chunk => chunk.GetButton(number)).OfType<SceneObject>().FirstOrDefault();

    /// <summary>Where the meshes below an object are drawn on the map's camera, in pixels.</summary>
    private PinBox ScreenBox(SceneObject root)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var renderer in root.FindAllBelow<MeshRenderer>())
        {
            if (!renderer.Object.IsActive || renderer.Mesh is not { } mesh)
                continue;
            foreach (var point in mesh.Positions)
            {
                var drawn = cam.WorldToScreen(renderer.Object.TransformPoint(point)).XY;
                (min, max) = (Vector2.Min(min, drawn), Vector2.Max(max, drawn));
            }
        }

        return new PinBox(min, max);
    }

    private readonly record struct PinBox(Vector2 Min, Vector2 Max)
    {
        /// <summary>How far apart the two are along the axis that parts them most; below 0 where they overlap.</summary>
        public float GapTo(PinBox other) => MathF.Max(
            MathF.Max(other.Min.X - Max.X, Min.X - other.Max.X), MathF.Max(other.Min.Y - Max.Y, Min.Y - other.Max.Y));
    }

    private void InitLostMarkers()
    {
        foreach (var marker in new[] { topLostMarker, bottomLostMarker })
        {
            Tween.KillAll(marker);
            (marker.Alpha, marker.BlocksPointer) = (0, false);
        }
    }

    private void UpdateLostMarkers()
    {
        float ahead = cameraZ + cam.OrthographicSize - playerMarker.LocalPosition.Z;
        MakeLostMarkerAppear(bottomLostMarker, ahead > LOST_MARKER_APPEAR_DISTANCE);
        MakeLostMarkerAppear(topLostMarker, -ahead > LOST_MARKER_APPEAR_DISTANCE);
    }
}
