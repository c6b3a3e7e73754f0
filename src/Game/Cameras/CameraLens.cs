namespace Steplings;

/// <summary>
/// Widens and shifts the lens of a camera, without moving or turning it, until some things fit into a part of the
/// picture. With nothing to fit it returns to the field of view that it was made with.
/// </summary>
internal sealed class CameraLens(Camera camera)
{
    /// <summary>Wider than this, the figures at the edges would look stretched.</summary>
    public const float WIDEST_FIELD_OF_VIEW = 80;

    /// <summary>How quickly the lens closes on its goal: the gap shrinks by a factor e in this many seconds.</summary>
    private const float EASING_TIME = 0.12f;

    /// <summary>Where the camera stood and how it was turned when the lens last eased.</summary>
    private (Vector3 Position, Quaternion Rotation)? lastPose;

    /// <summary>The vertical field of view in degrees, as the scene was made.</summary>
    public float BaseFieldOfView { get; } = camera.FieldOfView;

    /// <summary>Puts the lens back as it was made, at once.</summary>
    public void Reset()
    {
        (camera.FieldOfView, camera.LensShift) = (BaseFieldOfView, Vector2.Zero);
        lastPose = null;
    }

    /// <summary>Moves the lens a little of the way towards the one that fits the subjects into the window.</summary>
    /// <param name="window">In shares of the picture, from the bottom left.</param>
    /// <param name="narrowest">The field of view below which it does not zoom in, in degrees.</param>
    /// <param name="seconds">Since the last call.</param>
    /// <param name="lead">
    /// A subject that must stand at least as high as the given share of the picture, even where the others then reach
    /// a little past the window.
    /// </param>
    public void Ease(IReadOnlyList<Bounds> subjects, Area window, float narrowest, float seconds, Lead? lead = null)
    {
        var (position, rotation) = (camera.Object.Position, camera.Object.Rotation);
        var (fieldOfView, shift) = Fit(subjects, window, narrowest, position, rotation, lead);

        // What the camera's own move since the last frame changes in the fit, the lens takes at once, so that what
        // stands still stays where it is in the picture while the camera follows and settles; only the rest eases.
        if (lastPose is var (wasAt, wasTurned) && (wasAt != position || wasTurned != rotation))
        {
            var (fieldOfViewThen, shiftThen) = Fit(subjects, window, narrowest, wasAt, wasTurned, lead);
            camera.FieldOfView = Math.Clamp(
                camera.FieldOfView + fieldOfView - fieldOfViewThen, Math.Min(narrowest, BaseFieldOfView), WIDEST_FIELD_OF_VIEW);
            camera.LensShift += shift - shiftThen;
        }

        lastPose = (position, rotation);
        float share = 1 - MathF.Exp(-seconds / EASING_TIME);
        camera.FieldOfView = float.Lerp(camera.FieldOfView, fieldOfView, share);
        camera.LensShift = Vector2.Lerp(camera.LensShift, shift, share);
    }

    /// <summary>
    /// The narrowest field of view, never below the narrowest given, and a shift that put every corner of the
    /// subjects inside the window, seen from where the camera stands now; narrower still where the lead would
    /// otherwise stand lower than its share, and then the subjects reach past the window evenly.
    /// </summary>
    public (float FieldOfView, Vector2 Shift) Fit(
        IReadOnlyList<Bounds> subjects, Area window, float narrowest, Lead? lead = null) =>
        Fit(subjects, window, narrowest, camera.Object.Position, camera.Object.Rotation, lead);

    private (float FieldOfView, Vector2 Shift) Fit(
        IReadOnlyList<Bounds> subjects,
        Area window,
        float narrowest,
        Vector3 position,
        Quaternion rotation,
        Lead? lead)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var subject in subjects)
            Spread(subject, position, rotation, ref low, ref high);

        if (low.X > high.X)
            return (BaseFieldOfView, Vector2.Zero);

        float aspect = camera.Aspect;
        var spread = (high - low) / window.Size / new Vector2(2 * aspect, 2);
        float tangent = Math.Clamp(
            MathF.Max(spread.X, spread.Y), HalfTangent(narrowest), HalfTangent(WIDEST_FIELD_OF_VIEW));
        if (lead is var (box, share))
        {
            // The picture is 2 tangent high in slopes, so the lead takes its height in slopes over that.
            var (leadLow, leadHigh) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            Spread(box, position, rotation, ref leadLow, ref leadHigh);
            if (leadLow.Y <= leadHigh.Y)
                tangent = MathF.Min(tangent, MathF.Max((leadHigh.Y - leadLow.Y) / (2 * share), HalfTangent(narrowest)));
        }

        var size = new Vector2(2 * aspect * tangent, 2 * tangent);

        // A point's place in the picture is slope / size + 1/2 - shift. Across, the subjects sit in the middle of the
        // window; upright, the shift is as small as it can be, so that the horizon moves little.
        var least = high / size + new Vector2(0.5f) - window.Max;
        var most = low / size + new Vector2(0.5f) - window.Min;
        float upright = least.Y > most.Y ? (least.Y + most.Y) / 2 : Math.Clamp(0, least.Y, most.Y);
        return (2 * MathF.Atan(tangent) * Maths.RadiansToDegrees, new Vector2((least.X + most.X) / 2, upright));
    }

    /// <summary>
    /// Widens a range of slopes from the camera's axis by the corners of a box: where each lies in the picture for any
    /// lens.
    /// </summary>
    private void Spread(Bounds box, Vector3 position, Quaternion rotation, ref Vector2 low, ref Vector2 high)
    {
        var turn = Quaternion.Conjugate(rotation);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var local = turn * (point - position);
            if (local.Z <= camera.Near)
                continue;
            (low, high) = (Vector2.Min(low, local.XY / local.Z), Vector2.Max(high, local.XY / local.Z));
        }
    }

    private static float HalfTangent(float fieldOfView) => MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);
}

/// <summary>A subject of the lens that stands at least as high as a share of the picture.</summary>
internal readonly record struct Lead(Bounds Subject, float LeastHeight);
