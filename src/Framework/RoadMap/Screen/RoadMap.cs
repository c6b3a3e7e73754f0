using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// The strip of numbered levels that opens some common levels, drawn by a camera of its own. It covers the world until
/// the player taps the current level, and then hands over to the start screen.
/// </summary>
public sealed partial class RoadMap : Component
{
    /// <summary>The layer that only the map's camera draws.</summary>
    public const string LAYER = "RoadMap";

    public const float INPUT_TARGET_RADIUS_MULTIPLIER = 1.5f;

    private int lastShowLevel = -1;
    private bool worldOccluded;

    /// <summary>The world (x, z) of the current level's button.</summary>
    private Vector2 inputTargetPosition;

    private float inputTargetRadius;

    public static RoadMap instance => Singleton.Get<RoadMap>();

    /// <summary>After the game, which thus still finds the map open in the frame of the tap that closes it.</summary>
    protected override int HookOrder => 1000;

    /// <summary>Whether the map opens the current level: 3, 7, 11, 15, 21, 25 and so on, once each.</summary>
    public static bool ShouldBeVisible()
    {
        if (MessageManager.AskBool(Queries.IS_BONUS_LEVEL) || MessageManager.AskBool(Queries.IS_CHALLENGE_LEVEL))
            return false;

        int level = RoadMapManager.GetLevelNumber();
        if (level == instance.lastShowLevel && !IsVisible())
            return false;

        return level < 10 ? level is 3 or 7 : level % 10 is 1 or 5;
    }

    public static bool IsVisible() => instance.Object.IsActiveSelf;

    protected override void Created()
    {
        Singleton.SetInstance(this);
        chunksParent = Object.Child("Chunks");
        cam = Object.Get<Camera>("Camera");
        playerMarker = Object.Child("PlayerMarker");
    }

    protected override void BeforeFirstFrame()
    {
        topLostMarker = BindLostMarker("Top");
        bottomLostMarker = BindLostMarker("Bottom");
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.UI.WorldOccluded>(this, () => worldOccluded = true);
        EventManager.AddListener<Events.UI.WorldNoLongerOccluded>(this, () => worldOccluded = false);
        EventManager.AddListener<PaletteChanged>(this, () => chunks.ForEach(chunk => chunk.OnPaletteChanged()));
        OnInit();
        MessageManager.Listen(Queries.IS_ROAD_MAP_VISIBLE, IsVisible);
    }

    protected override void Frame()
    {
        UpdateScroll();
        UpdateFriction();
        UpdateChunks();
        UpdateLostMarkers();
        UpdateRaycast();
    }

    private void OnInit()
    {
        if (ShouldBeVisible())
            Show(RoadMapManager.GetLevelNumber());
        else
            Hide();
    }

    private void Show(int level)
    {
        Object.SetActive(true);
        lastShowLevel = level;
        EventManager.Call(new Events.UI.WorldOccluded());

        bool hasBottomBar = AdManager.instance.AreAdsEnabled() && !IapManager.instance.IsNoAdsPurchased();
        Object.Child("_Canvas/BottomBar").SetActive(hasBottomBar);
        cameraMinZ = hasBottomBar ? CAMERA_MIN_Z_ADS : CAMERA_MIN_Z_NO_ADS;
        cameraSpeed = 0;

        RecycleChunks();
        FocusOnLevel(level);
        var button = chunks.Select(chunk => chunk.GetButton(level)).OfType<SceneObject>().First();
        InitInputTargetTransform(button);
        InitPlayerMarker(button);
        InitLostMarkers();
    }

    private void Hide()
    {
        if (worldOccluded)
            EventManager.Call(new Events.UI.WorldNoLongerOccluded());

        // Nothing of the map is to keep animating behind the race.
        RecycleChunks();
        Tween.KillAll(playerMarker);
        HGameObject.SetActive(Object, false);
    }

    private void InitInputTargetTransform(SceneObject button)
    {
        inputTargetPosition = button.Position.XZ;
        inputTargetRadius = button.Scale.X / 2 * INPUT_TARGET_RADIUS_MULTIPLIER;
    }

    /// <summary>A press on a box or a button shown over the map is that control's, whatever level lies under it.</summary>
    private void UpdateRaycast()
    {
        if (!Input.GetMouseButtonDown(0)
            || Ui.IsPointerOverGameObject()
            || cam.ScreenToRay(Input.mousePosition).Meet(Vector3.Zero, Vector3.Up) is not { } hit
            || Vector2.Distance(hit.XZ, inputTargetPosition) > inputTargetRadius)
        {
            return;
        }

        AudioManager.Sfx.Play("click");
        UiManagerBase.main?.Invoke(UiMethods.ON_ROAD_MAP_HIDE);
        Hide();
    }
}
