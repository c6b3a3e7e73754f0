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
        LeanPin(button);
        var lowest = button.Position + Vector3.Up * PLAYER_MARKER_HOVER_DISTANCE;
        playerMarker.SetActive(true);
        Tween.KillAll(playerMarker);
        playerMarker.Position = lowest + Vector3.Up * PLAYER_MARKER_HOVER_MOVEMENT;
        playerMarker.TweenPosition(Axis.Y, lowest.Y, PLAYER_MARKER_HOVER_DURATION)
            .Eased(Ease.InOutSine).Looped(mode: LoopMode.Yoyo).InRealTime();
    }

    /// <summary>
    /// The pin stands on the current level's rim on the side away from the next level, and leans outwards, so that it
    /// never covers the level that comes next. Straight up, it reached over the next button wherever the road climbed.
    /// </summary>
    private void LeanPin(SceneObject button)
    {
        var pin = playerMarker.Child("Facing/Pin");
        var next = chunks.Select(chunk => chunk.GetButton(button.Get<RoadMapLevelButton>().GetNumber() + 1)).OfType<SceneObject>()
            .FirstOrDefault();
        float away = next is null ? 0 : -MathF.Sign(next.Position.X - button.Position.X);
        float rim = button.Scale.X * PIN_RIM_SHARE;
        pin.LocalPosition = new Vector3(away * rim, 0, 0);
        pin.LocalEulerAngles = new Vector3(0, 0, -away * PIN_LEAN);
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
