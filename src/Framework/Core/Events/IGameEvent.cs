namespace Halvorn.Framework;

/// <summary>Marks what the event bus carries. An event without fields is raised without an object.</summary>
public interface IGameEvent;
