namespace Steplings;

/// <summary>Turns its object evenly, for ever.</summary>
public sealed class RotatingBlock : Component
{
    /// <summary>The seconds of one round.</summary>
    public float period { get; private set; }

    /// <summary>The turn of one round, in degrees about the world's axes.</summary>
    public Vector3 endValue { get; private set; }

    /// <summary>Takes effect only before the first frame.</summary>
    public void Init(float period, Vector3 endValue) => (this.period, this.endValue) = (period, endValue);

    protected override void BeforeFirstFrame() =>
        Object.TweenRotation(endValue, period, Turn.AddWorld).Eased(Ease.Linear).Looped();
}
