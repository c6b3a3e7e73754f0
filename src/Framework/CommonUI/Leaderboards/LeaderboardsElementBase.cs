namespace Halvorn.Framework;

/// <summary>A row of the leaderboard.</summary>
public abstract class LeaderboardsElementBase : Component
{
    protected int setRank { get; private set; }

    protected int setScore { get; private set; }

    private Label rankText => field ??= Object.Get<Label>("Rank/Text");

    private Label scoreText => field ??= Object.Get<Label>("Score/Group/Text");

    /// <summary>
    /// An empty name leaves the row's name and flag alone. A row beyond the top of the ranking is clear.
    /// </summary>
    public virtual void Init(int rank, int score, string name, Sprite? flagSprite)
    {
        SetRank(rank);
        SetScore(score);
        Object.Get<CanvasGroup>().Alpha = rank > 0 ? 1 : 0;
        if (name.Length == 0)
            return;

        Object.Get<Label>("Player/Name").Text = name;
        Object.Get<Image>("Player/Flag").Sprite = flagSprite;
    }

    /// <summary>Replaces the icon beside the score.</summary>
    public void SetScoreIcon(Sprite icon) => Object.Get<Image>("Score/Group/Icon/Graphic").Sprite = icon;

    protected void SetRank(int rank) => rankText.Text = $"#{Format(setRank = rank)}";

    protected void SetScore(int score) => scoreText.Text = Format(setScore = score);

    private static string Format(int number) => number.ToString("n0", Host.Current.Device.Culture);
}
