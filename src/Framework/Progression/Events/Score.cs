namespace Halvorn.Framework.Events.Progression;

/// <param name="count">Points before the multiplier.</param>
public sealed record AddScore(int count) : IGameEvent
{
    public int count = count;
}

public sealed record ScoreChanged(int score) : IGameEvent
{
    public int score = score;
}

/// <summary>The player was praised; a higher tier is higher praise.</summary>
public sealed record VerbalRewardGiven(int tier) : IGameEvent
{
    public int tier = tier;
}
