namespace Steplings.Content;

/// <summary>
/// Each time the leaderboard comes up, its rows pop into place one after another, the player's first and then outwards
/// from it, so that the panel arrives with a ripple round the player's place even when nothing was gained to move it.
/// </summary>
internal sealed class RowsArrive : Component
{
    /// <summary>The player's row comes once the panel itself has all but grown.</summary>
    public const float FIRST_DELAY = 0.12f;

    /// <summary>Between a row and the next one out from the player's.</summary>
    public const float STEP = 0.07f;

    public const float POP = 0.3f;

    protected override void Enabled() => StartRoutine(Arrive());

    protected override void Disabled()
    {
        Tween.KillAll(this);
        foreach (var row in Object.FindAllBelow<LeaderboardsElementBase>())
            row.Object.LocalScale = Vector3.One;
    }

    private IEnumerator<Wait> Arrive()
    {
        // The panel fills its rows in the frame it is shown; they are placed by the next.
        yield return Wait.Frame;

        var player = Object.GetBelow<LeaderboardsElementPlayer>().Object;
        float middle = player.Position.Y;
        foreach (var row in Object.FindAllBelow<LeaderboardsElementBase>())
        {
            int away = (int)MathF.Round(MathF.Abs(row.Object.Position.Y - middle) / Slot(player));
            row.Object.LocalScale = new Vector3(0, 0, 1);
            row.Object.TweenScale(1, POP).Delayed(FIRST_DELAY + away * STEP).Eased(Ease.OutBack).InRealTime()
                .For(this);
        }
    }

    /// <summary>A slot's height in world units, as the list is drawn.</summary>
    private static float Slot(SceneObject player) =>
        Leaderboards.MOVEMENT_PER_RANK * player.Parent!.Scale.Y;
}
