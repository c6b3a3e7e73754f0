namespace Halvorn.Framework;

// The marker over the current level, and those at the screen's edges that lead back to it.
public sealed partial class RoadMap
{
    private const float PLAYER_MARKER_HOVER_DISTANCE = 0.1f;
    private const float PLAYER_MARKER_HOVER_MOVEMENT = 0.05f;
    private const float PLAYER_MARKER_HOVER_DURATION = 1;
    private const float LOST_MARKER_APPEAR_DISTANCE = 2;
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
        playerMarker.TweenPosition(Axis.Y, lowest.Y, PLAYER_MARKER_HOVER_DURATION)
            .Eased(Ease.InOutSine).Looped(mode: LoopMode.Yoyo).InRealTime();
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
