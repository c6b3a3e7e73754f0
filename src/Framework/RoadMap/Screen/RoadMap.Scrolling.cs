namespace Halvorn.Framework;

// Moving the camera along the map, and keeping only the chunks around it.
public sealed partial class RoadMap
{
    /// <summary>The share of its speed that a fling loses in a second.</summary>
    public const float CAMERA_DRAG_COEFFICIENT = 5;

    /// <summary>Map units for a drag of one screen height.</summary>
    public const float CAMERA_SCROLL_COEFFICIENT = 1.2f;

    public const float CAMERA_STOP_THRESHOLD = 0.01f;
    public const float CAMERA_MIN_Z_ADS = -0.555f;
    public const float CAMERA_MIN_Z_NO_ADS = -0.46f;
    public const float CHUNK_GENERATION_MARGIN = 0.1f;
    public const float CHUNK_DEPTH = 1;

    /// <summary>In order of their indexes, without gaps.</summary>
    private readonly List<RoadMapChunk> chunks = [];

    private SceneObject chunksParent = null!;
    private Camera cam = null!;
    private float cameraMinZ;

    /// <summary>Of a fling, in map units a second.</summary>
    private float cameraSpeed;

    /// <summary>The last upward movement of a drag, in pixels.</summary>
    private float lastTouchDeltaPosition;

    private float cameraZ
    {
        get => cam.Object.LocalPosition.Z;
        set => cam.Object.LocalPosition = cam.Object.LocalPosition with { Z = MathF.Max(value, cameraMinZ) };
    }

    private static float ToMapUnits(float pixels) => pixels / Host.Current.Device.Height * -CAMERA_SCROLL_COEFFICIENT;

    private void FocusOnLevel(int level)
    {
        cameraZ = ((level - 1f) / RoadMapChunk.LEVEL_COUNT - 0.5f) * CHUNK_DEPTH - cam.OrthographicSize;
        UpdateChunks();
    }

    private void UpdateScroll()
    {
        if (Input.touchCount > 0)
            Follow(Input.GetTouch(0));

        float z = cameraZ + cameraSpeed * GameTime.DeltaTime;
        if (z < cameraMinZ)
            cameraSpeed = 0;
        cameraZ = z;
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Ended)
        {
            // A finger that moved and lifted within one frame, as happens at a low frame rate, has still dragged: the
            // fling's first step takes the map that far.
            if (touch.Delta.Y != 0)
                lastTouchDeltaPosition = touch.Delta.Y;

            cameraSpeed = GameTime.DeltaTime > 0 ? ToMapUnits(lastTouchDeltaPosition) / GameTime.DeltaTime : 0;
            return;
        }

        cameraSpeed = 0;
        lastTouchDeltaPosition = touch.Phase == TouchPhase.Moved ? touch.Delta.Y : 0;
        cameraZ += ToMapUnits(lastTouchDeltaPosition);
    }

    private void UpdateFriction()
    {
        cameraSpeed *= MathF.Max(0, 1 - GameTime.DeltaTime * CAMERA_DRAG_COEFFICIENT);
        if (MathF.Abs(cameraSpeed) < CAMERA_STOP_THRESHOLD)
            cameraSpeed = 0;
    }

    private void UpdateChunks()
    {
        float near = cameraZ - cameraMinZ - CHUNK_GENERATION_MARGIN;
        float far = cameraZ - cameraMinZ + 2 * cam.OrthographicSize + CHUNK_GENERATION_MARGIN;
        MoveAlong(Object.Child("Sphere0"), near - CHUNK_DEPTH / 2);
        MoveAlong(Object.Child("Sphere1"), far);

        int first = Math.Max(0, (int)near);
        int last = Math.Max(0, (int)(far + CHUNK_DEPTH / 2));
        for (int i = chunks.Count - 1; i >= 0; i--)
        {
            if (chunks[i].GetIndex() < first || chunks[i].GetIndex() > last)
                RecycleChunkAt(i);
        }

        for (int index = first; index <= last; index++)
        {
            int place = index - first;
            if (place == chunks.Count || chunks[place].GetIndex() != index)
                chunks.Insert(place, AddChunk(index));
        }

        static void MoveAlong(SceneObject end, float z) => end.LocalPosition = end.LocalPosition with { Z = z };
    }

    private RoadMapChunk AddChunk(int index)
    {
        var chunk = RoadMapManager.instance.GetChunkInstance()?.Get<RoadMapChunk>()
            ?? throw new InvalidOperationException("The road map has no chunk template.");
        chunk.Object.SetParent(chunksParent, keepWorldPose: false);
        chunk.Object.LocalPosition = new Vector3(0, 0, index * CHUNK_DEPTH);
        chunk.Init(index, RoadMapManager.GetLevelNumber());
        return chunk;
    }

    private void RecycleChunks()
    {
        while (chunks.Count > 0)
            RecycleChunkAt(chunks.Count - 1);
    }

    private void RecycleChunkAt(int place)
    {
        RoadMapManager.instance.Recycle(chunks[place].Object);
        chunks.RemoveAt(place);
    }
}
