namespace Steplings.Content;

/// <summary>
/// Moves its object to a second place, smaller, while another part of the same screen shows, as the chest over the
/// chest room's button steps down onto its end when the leaderboard's panel takes the room above. There it is drawn over
/// its siblings, and at home under them.
/// </summary>
internal sealed class StandsAside : Component
{
    /// <summary>The part that takes the room, found by its path under the screen.</summary>
    public required string For { get; init; }

    public required Vector2 Place { get; init; }

    public required float Scale { get; init; }

    private SceneObject other = null!;
    private Vector2 home;

    protected override void BeforeFirstFrame()
    {
        home = Object.Rect.AnchoredPosition;
        var screen = Object.Parent!;
        while (screen.Find<UiElement>() is null)
            screen = screen.Parent!;
        other = screen.Child(For);
    }

    protected override void LateFrame()
    {
        bool aside = other.IsActive;
        Object.Rect.AnchoredPosition = aside ? Place : home;
        Object.LocalScale = new Vector3(aside ? Scale : 1, aside ? Scale : 1, 1);
        int last = Object.Parent!.Children.Count - 1;
        if (aside != (Object.SiblingIndex == last))
            Object.SiblingIndex = aside ? last : 0;
    }
}
