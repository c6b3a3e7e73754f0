namespace Steplings.Content;

/// <summary>
/// Shows its label only while one of the icons in a row beside it is lit, that is, has its child "Active" on: a call
/// to use the keys reads as a mistake once the last of them has gone. It fades the letters, and leaves the alpha of
/// their group to the screen.
/// </summary>
internal sealed class WhileAnyLit : Component
{
    private const float FADE_SPEED = 6;

    /// <summary>The name of the row, a sibling.</summary>
    public string Row { get; init; } = "";

    private SceneObject[] lights = [];
    private Label label = null!;

    protected override void BeforeFirstFrame()
    {
        lights = [.. Object.Parent!.Child(Row).Children.Select(icon => icon.Child("Active"))];
        label = Object.Get<Label>();
    }

    protected override void LateFrame()
    {
        bool isLit = Array.Exists(lights, light => light.IsActiveSelf);
        float alpha = Maths.MoveTowards(label.Color.A, isLit ? 1 : 0, FADE_SPEED * Time.RealDelta);
        label.Color = label.Color with { A = alpha };
    }
}
