namespace Halvorn.Framework.Events.Progression;

/// <param name="count">Points before the multiplier.</param>
public sealed class AddScore(int count) : IGameEvent
{
    public readonly int count = count;
}

public sealed class ScoreChanged(int score) : IGameEvent
{
    public readonly int score = score;
}

/// <summary>The player was praised; a higher tier is higher praise.</summary>
public sealed class VerbalRewardGiven(int tier) : IGameEvent
{
    public readonly int tier = tier;
}
