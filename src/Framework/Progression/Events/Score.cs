namespace Halvorn.Framework.Events.Progression;

/// <param name="count">Points before the multiplier.</param>
public sealed record AddScore(int count) : IGameEvent;

public sealed record ScoreChanged(int score) : IGameEvent;

/// <summary>The player was praised; a higher tier is higher praise.</summary>
public sealed record VerbalRewardGiven(int tier) : IGameEvent;
