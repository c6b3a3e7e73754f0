namespace Halvorn.Framework.Events.Game;

/// <summary>The player steers for the first time in a running race.</summary>
public sealed class PlayerStart : IGameEvent;

/// <summary>The player's figure is about to change its colour; it still wears the old one.</summary>
public sealed class PlayerColorChange(Color oldColor, Color newColor) : IGameEvent
{
    public readonly Color oldColor = oldColor;
    public readonly Color newColor = newColor;
}

/// <summary>The player's figure has knocked a rival down.</summary>
public sealed class PlayerKnockOutEnemy : IGameEvent;
