namespace Halvorn.Framework.Events.Leaderboards;

/// <summary>The player has gained points for the leaderboard.</summary>
public sealed class AddScore(int score) : IGameEvent
{
    public readonly int score = score;
}
