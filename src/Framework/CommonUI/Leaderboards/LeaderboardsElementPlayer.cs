namespace Halvorn.Framework;

/// <summary>
/// The player's row, which stays in place while the rivals' rows pass it. Its name can be typed over.
/// </summary>
public sealed class LeaderboardsElementPlayer : LeaderboardsElementBase
{
    public const float ENLARGED_SIZE = 1.05f;

    private TextField nameField => Object.Get<TextField>("Player/NameField");

    public override void Init(int rank, int score, string name, Sprite? flagSprite)
    {
        StopAnimation();
        nameField.Text = LeaderboardsManager.instance.GetPlayerName();
        base.Init(rank, score, name, flagSprite);
    }

    public void OnRenameClicked() => nameField.Focus();

    public void OnNameChanged(string name) => LeaderboardsManager.instance.SetPlayerName(name);

    /// <summary>Counts to a new score and, if that changes the rank, swells while it counts there too.</summary>
    public void Animate(int newRank, int newScore, float time, Ease ease)
    {
        StopAnimation();
        if (newScore == setScore)
            return;

        Count(setScore, newScore, SetScore);
        if (newRank == setRank)
            return;

        Count(setRank, newRank, SetRank);
        new Sequence().InRealTime().For(this)
            .Append(Object.TweenScale(ENLARGED_SIZE, time / 4).Eased(Ease.InOutQuad))
            .AppendInterval(time / 2)
            .Append(Object.TweenScale(1, time / 4).Eased(Ease.InOutQuad));

        void Count(int from, int to, Action<int> show) => Tween
            .Between(0, 1, time, share => show((int)Math.Round(double.Lerp(from, to, share))))
            .Eased(ease).InRealTime().For(this);
    }

    private void StopAnimation()
    {
        Tween.KillAll(this);
        Object.LocalScale = Vector3.One;
    }
}
