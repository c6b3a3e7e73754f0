namespace Halvorn.Framework.Events.Progression;

/// <summary>The player has started the level.</summary>
public sealed class Start : IGameEvent;

/// <summary>The level is won. The rewards are in gems and have not been paid yet.</summary>
public sealed class Win(int reward, bool perfect, int perfectReward) : IGameEvent
{
    public readonly int reward = reward;
    public readonly bool perfect = perfect;
    public readonly int perfectReward = perfectReward;
}

/// <summary>The level is lost.</summary>
public sealed class Fail(int progressPercent, bool canRevive) : IGameEvent
{
    public readonly int progressPercent = progressPercent;
    public readonly bool canRevive = canRevive;
}
