namespace Steplings.Harness;

/// <summary>A finger on the joystick: the only way in which a <see cref="Pilot"/> acts on the game.</summary>
public sealed class Thumb(TestHost host)
{
    /// <summary>Inside the joystick's circle, so that its base stays where it is.</summary>
    private const float Deflection = 0.8f;

    private Vector2? center;

    /// <summary>Touches the screen where there is no control; that also starts a race that is ready.</summary>
    public void Press()
    {
        if (center is not null)
            return;

        var size = host.Device.Size;
        center = ((float[])[0.2f, 0.3f, 0.4f, 0.5f, 0.6f])
            .Select(height => size * new Vector2(0.5f, height))
            .FirstOrDefault(place => UiPointer.HitTest(place) is null, size / 2);
        host.Input.Press(center.Value);
    }

    /// <summary>Pushes the joystick the way that a direction on the ground (x, z) appears on the screen.</summary>
    public void Push(Vector2 direction)
    {
        if (center is not { } middle)
        {
            Press();
            return;
        }

        var onScreen = HMath.RotateVector(direction.Normalized, Camera.Main!.Object.EulerAngles.Y);
        float radius = HJoystick.Radius * host.Device.Height / HJoystick.REFERENCE_HEIGHT;
        host.Input.Move(middle + onScreen * radius * Deflection);
    }

    public void Lift()
    {
        if (center is { } middle)
            host.Input.Release(middle);
        center = null;
    }
}
