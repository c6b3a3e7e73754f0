namespace Halvorn.Framework.Events.Progression;

/// <summary>The player has started the level.</summary>
public sealed class Start : IGameEvent;

/// <summary>The level is won. The rewards are in gems and have not been paid yet.</summary>
public sealed record Win(int reward, bool perfect, int perfectReward) : IGameEvent
{
    public int reward = reward;
    public bool perfect = perfect;
    public int perfectReward = perfectReward;
}

/// <summary>The level is lost.</summary>
public sealed record Fail(int progressPercent, bool canRevive) : IGameEvent
{
    public int progressPercent = progressPercent;
    public bool canRevive = canRevive;
}
