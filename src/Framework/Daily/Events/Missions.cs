namespace Halvorn.Framework.Events.Daily.Missions;

/// <summary>The progress of some mission was set, perhaps to what it was.</summary>
public sealed class MissionProgress : IGameEvent;

/// <summary>A mission has reached its target for the first time.</summary>
public sealed class MissionComplete : IGameEvent;
