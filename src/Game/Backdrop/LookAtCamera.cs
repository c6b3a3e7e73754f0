namespace Steplings;

/// <summary>Keeps its object's forward axis pointing at the main camera.</summary>
public sealed class LookAtCamera : Component
{
    private SceneObject? cameraTransform;

    protected override void BeforeFirstFrame() => cameraTransform = Camera.Main?.Object;

    protected override void Frame()
    {
        if (cameraTransform is not null)
            Object.LookAt(cameraTransform.Position);
    }
}
