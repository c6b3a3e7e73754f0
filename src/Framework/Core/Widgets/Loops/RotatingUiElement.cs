/*
 * Waits in a routine, a frame at a time, until the resource manager exists and has finished
 * loading, then starts an endless linear tween; disabling stops both.
 */
namespace Halvorn.Framework;

/// <summary>Turns its object evenly and without end, once loading is over.</summary>
public sealed class RotatingUiElement : Component
{
    /// <summary>Seconds of real time for one turn.</summary>
    public float period = 8;

    public bool clockWise = true;

    private Tween? rotationTweener;
    private float? initialAngle;

    protected override void Enabled() => StartRoutine(TurnAfterLoading());

    protected override void Disabled()
    {
        StopRoutines();
        rotationTweener?.Kill();
        // Without a value no turn has begun yet, and the angle is left alone.
        if (initialAngle is { } angle)
            Object.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    private IEnumerator<Wait> TurnAfterLoading()
    {
        while (Singleton.Find<ResourceManager>() is null || !ResourceManager.IsLoadingDone())
            yield return Wait.Frame;

        // Taken at the first start and kept, so later starts begin from the same angle.
        initialAngle ??= Object.LocalEulerAngles.Z;
        Object.LocalEulerAngles = Object.LocalEulerAngles with { Z = initialAngle.Value };
        rotationTweener = Object.TweenLocalRotation(new Vector3(0, 0, clockWise ? -360 : 360), period, Turn.AddLocal)
            .Eased(Ease.Linear).Looped(mode: LoopMode.AddUp).InRealTime();
    }
}
