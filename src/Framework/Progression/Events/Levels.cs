namespace Halvorn.Framework.Events.Progression;

/// <summary>The game is to build a level. The number is that of an authored level of the type, from 1.</summary>
public sealed class LoadLevel(LevelManager.LevelType levelType, int levelNumber) : IGameEvent
{
    public readonly LevelManager.LevelType levelType = levelType;
    public readonly int levelNumber = levelNumber;
}

/// <summary>The failed level goes on after a second chance.</summary>
public sealed class Revive : IGameEvent;

/// <summary>The game is to win the running level on the spot.</summary>
public sealed class SkipLevel : IGameEvent;

/// <summary>The player has asked to begin the level again.</summary>
public sealed class Restart : IGameEvent;

/// <param name="progress">From 0 at the start of the level to 1 at its end.</param>
public sealed class LevelProgressChanged(float progress) : IGameEvent
{
    public readonly float progress = progress;
}
