namespace Steplings;

/// <summary>Scatters a new backdrop of tall buildings below the track of every level.</summary>
public sealed class EnvironmentController : Component
{
    private const int BUILDING_COUNT = 60;
    private const float SPREAD = 60;
    private const float LENGTH = 200;

    /// <summary>No building stands closer than this to the track's centre line.</summary>
    private const float CLEARANCE = 7;

    public const float ISLAND_MIN_Y = -8;
    public const float ISLAND_MAX_Y = -5.6f;
    private const float DROP = 50;

    public const int DECORATION_COUNT = 3;
    public const float DECORATION_SIZE = 4;
    public const float DECORATION_SIZE_VARIATION = 1;
    public const float MIN_DECORATIONS_DISTANCE = 6.6f;
    private const int MAX_DECORATION_DRAWS = 50;

    private readonly List<SceneObject> islands = [];
    private SceneObject? islandsParent;

    public static EnvironmentController instance => Singleton.Get<EnvironmentController>();

    /// <summary>The backdrop is made at once, so there is never any progress to report.</summary>
    public float GetProgress() => 0;

    /// <summary>Puts decorations of the current world on an island; fewer than three where there is no room.</summary>
    /// <param name="radius">That of the dome whose top is the island's origin.</param>
    public void CreateDecorations(SceneObject parent, float radius)
    {
        if (!RoadMapManager.instance.DoesCurrentWorldHaveDecoration())
            return;

        var standing = parent.Get<Island>().decorations;
        for (int i = 0; i < DECORATION_COUNT; i++)
        {
            if (FindRoom(standing, radius) is not { } place
                || RoadMapManager.instance.GetCurrentWorldDecorationInstance() is not { } decoration)
            {
                return;
            }

            decoration.SetParent(parent);
            decoration.LocalPosition = place;
            decoration.EulerAngles = new Vector3(0, HRandom.Range(0f, 360), 0);
            decoration.LocalScale =
                new Vector3(DECORATION_SIZE * (1 + DECORATION_SIZE_VARIATION * HRandom.Range(-0.5f, 0.5f)));
            decoration.FindAllBelow<Collider>().ForEach(collider => collider.IsEnabled = true);
            standing.Add(decoration);
        }
    }

    /// <summary>Moves a new level's buildings along the track, so that the nearest stands at a world z.</summary>
    public void SetIslandsZ(float z) =>
        islandsParent?.Position = new Vector3(0, 0, z - islands.Min(building => building.Position.Z));

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, OnInit);

    private static Vector3? FindRoom(List<SceneObject> standing, float radius)
    {
        for (int draw = 0; draw < MAX_DECORATION_DRAWS; draw++)
        {
            float elevation = HRandom.Range(45f, 90);
            var outward = Quaternion.Euler(-elevation, HRandom.Range(0f, 360), 0) * Vector3.Forward;
            var place = (outward - Vector3.Up) * radius;
            if (standing.TrueForAll(other => Vector3.Distance(other.LocalPosition, place) >= MIN_DECORATIONS_DISTANCE))
                return place;
        }

        return null;
    }

    private static SceneObject CreateBuilding(SceneObject parent)
    {
        float x = HRandom.Range(-SPREAD, SPREAD);
        float y = HRandom.Range(ISLAND_MIN_Y, ISLAND_MAX_Y);
        float z = HRandom.Range(0, LENGTH);
        float width = 5 * HRandom.Range(1f, 2);

        var building = LevelPool.instance.GetBuilding(parent);
        building.LocalPosition = new Vector3(x < 0 ? x - CLEARANCE : x + CLEARANCE, y - DROP, z);
        building.LocalScale = new Vector3(width, HRandom.Range(75f, 125), width);
        return building;
    }

    private void OnInit()
    {
        HGameObject.DestroySafe(islandsParent);
        islandsParent = new SceneObject("Islands");
        islandsParent.SetParent(Object);

        islands.Clear();
        for (int i = 0; i < BUILDING_COUNT; i++)
            islands.Add(CreateBuilding(islandsParent));
    }
}
