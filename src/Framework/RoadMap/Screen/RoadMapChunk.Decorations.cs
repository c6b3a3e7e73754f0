/*
 * Scatters copies of the world's decoration over a chunk at random and sets them breathing with an
 * endless tween. InitDecorations draws a count, FindRoom looks for a free spot for each, and
 * Overlaps tests the spot against the road, the buttons and the decorations already placed. The
 * objects come from RoadMapManager's pool and stay in the decorations list until
 * RecycleDecorations returns them. The list must be empty before InitDecorations runs, and the
 * buttons must be known.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// Scattering the world's decorations clear of the road, and letting them breathe.
public sealed partial class RoadMapChunk
{
    public const int MAX_DECORATION_TRY_COUNT = 20;
    public const float BREATHE_SCALE_CHANGE = 0.075f;

    /// <summary>The shape of screen on which the decorations spread over a width of 1.</summary>
    private const float REFERENCE_ASPECT = 9f / 16;

    public static readonly HRandom.Domain<int> DECORATION_COUNT_RANGE = new(7, 20);
    public static readonly HRandom.Domain<float> DECORATION_SCALE_RANGE = new(0.05f, 0.1f);
    /// <summary>
    /// With the largest scale of 0.1 this is 0.12, so two decorations of full size still keep a
    /// gap, whatever sizes were drawn.
    /// </summary>
    public static readonly float MIN_DECORATION_DISTANCE = 1.2f * DECORATION_SCALE_RANGE.max;

    private readonly List<SceneObject> decorations = [];
    private SceneObject decorationsParent = null!;

    /// <summary>Points along the road, in order.</summary>
    private IReadOnlyList<SceneObject> decorationGuides => Object.Child("DecorationGuides").Children;

    /// <summary>
    /// Starts 3.75% narrow and tall and swings to 3.75% wide and flat: a size of 0.08 goes between
    /// 0.077 and 0.083. The size is read before the first squash, so both ends are measured from
    /// the undistorted scale, which must already be set.
    /// </summary>
    private static void InitDecorationAnimation(SceneObject decoration)
    {
        const float change = BREATHE_SCALE_CHANGE / 2;
        float size = decoration.LocalScale.X;
        decoration.LocalScale *= new Vector3(1 - change, 1 + change, 1 - change);
        decoration.TweenScale(new Vector3(1 + change, 1 - change, 1 + change) * size, HRandom.Range(1f, 3))
            .Eased(Ease.InOutSine).Looped(mode: LoopMode.Yoyo).InRealTime();
    }

    private void InitDecorations()
    {
        if (world.GetFixedDecorationPrefab() is not { } template)
            return;

        for (int left = HRandom.Range(DECORATION_COUNT_RANGE); left > 0; left--)
        {
            float scale = HRandom.Range(DECORATION_SCALE_RANGE);
            // The spot is sought first, so that a failed search takes nothing from the pool.
            // Either failure skips this decoration, and the chunk ends up with fewer than the
            // count drawn.
            if (FindRoom(scale / 2) is not { } place
                || RoadMapManager.instance.GetObject(template, decorationsParent) is not { } decoration)
            {
                continue;
            }

            decoration.LocalPosition = place;
            decoration.LocalScale = new Vector3(scale);
            decoration.LocalEulerAngles = new Vector3(0, HRandom.Range(0f, 360), 0);
            HGameObject.SetLayer(decoration, RoadMap.LAYER, recursive: true);
            HGameObject.SetActive(decoration, true);
            InitDecorationAnimation(decoration);
            decorations.Add(decoration);
        }
    }

    private Vector3? FindRoom(float radius)
    {
        var screen = Host.Current.Device.Size;
        // A 9:16 screen gives 0.5, and a 3:4 screen gives about 0.67, so wider screens are filled
        // further out.
        float halfWidth = screen.X / screen.Y / REFERENCE_ASPECT / 2;
        for (int attempt = 0; attempt < MAX_DECORATION_TRY_COUNT; attempt++)
        {
            var place = new Vector3(HRandom.Range(-halfWidth, halfWidth), 0, HRandom.Range(-0.45f, 0.45f));
            if (!Overlaps(Object.Position + place, radius))
                return place;
        }

        return null;
    }

    private bool Overlaps(Vector3 point, float radius)
    {
        var guides = decorationGuides.Select(guide => guide.Position);
        // Points halfway between neighbouring guides close the gaps along the road. For a radius
        // of 0.04 the limits are 0.08 from the road's points and 0.12 from a button's centre.
        var midpoints = guides.Zip(guides.Skip(1), (a, b) => (a + b) / 2);
        return guides.Concat(midpoints).Any(guide => IsWithin(2 * radius, guide))
            || buttons.Exists(button => IsWithin(3 * radius, button.Object.Position))
            || decorations.Exists(other => IsWithin(MIN_DECORATION_DISTANCE, other.Position));

        bool IsWithin(float distance, Vector3 other) => Vector3.Distance(point, other) < distance;
    }

    private IEnumerator<Wait> ResetDecorations(RoadMapManager.World world)
    {
        yield return Wait.Frame;
        // This replaces the world's template, which InitDecorations reads, so it must come before
        // the new scattering.
        RoadMapManager.instance._InitPoolForWorld(world);
        RecycleDecorations();
        InitDecorations();
    }

    private void RecycleDecorations()
    {
        foreach (var decoration in decorations)
        {
            Tween.KillAll(decoration);
            // RoadMapManager.TakeDecoration can hand out the same pooled objects without setting a
            // layer, so the map's layer must not stay on them.
            HGameObject.SetLayer(decoration, "Default", recursive: true);
            RoadMapManager.instance.Recycle(decoration);
        }

        decorations.Clear();
    }
}
