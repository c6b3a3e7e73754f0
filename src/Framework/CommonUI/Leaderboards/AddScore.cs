namespace Halvorn.Framework.Events.Leaderboards;

/// <summary>The player has gained points for the leaderboard.</summary>
public sealed record AddScore(int score) : IGameEvent
{
    public int score = score;
}
