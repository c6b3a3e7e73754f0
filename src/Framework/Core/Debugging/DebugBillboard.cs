namespace Halvorn.Framework;

/// <summary>Keeps its object's back to the main camera, so that a text on it reads the right way round.</summary>
public sealed class DebugBillboard : Component
{
    private Vector3 up = Vector3.Up;

    public void SetUpVector(Vector3 vector) => up = vector;

    protected override void Frame()
    {
        if (Camera.Main is { } camera)
            Object.Rotation = Quaternion.LookRotation(Object.Position - camera.Object.Position, up);
    }
}
