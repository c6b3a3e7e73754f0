namespace Steplings.Content;

/// <summary>
/// Shrinks a racer's name away once the race is over, and back if it goes on: the win screen says who won, and a
/// name drawn over everything would cover the podium behind the winner. It goes too while a screen dims the world,
/// where a white name would peek out beside the screen's panel.
/// </summary>
internal sealed class NameAtFinish : Component
{
    /// <summary>The share of the way to its new size that the name makes each second.</summary>
    private const float SPEED = 6;

    public required SceneObject text { get; init; }

    protected override void LateFrame()
    {
        float goal = GameManager.IsOver || Veil.IsUp ? 0 : 1;
        float size = Maths.MoveTowards(text.LocalScale.X, goal, SPEED * Time.Delta);
        text.LocalScale = new Vector3(size);
        text.SetActive(size > 0);
    }
}
