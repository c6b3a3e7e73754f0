namespace Steplings.Content;

/// <summary>
/// Turns a text on a turning face half round whenever it would stand on its head, so that the numbers at the bottom of
/// a wheel read as well as those at the top.
/// </summary>
internal sealed class ReadsUpright : Component
{
    protected override void LateFrame()
    {
        if ((Object.Rotation * Vector3.Up).Y < -0.05f)
            Object.LocalEulerAngles += new Vector3(0, 0, 180);
    }
}
