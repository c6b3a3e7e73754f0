namespace Halvorn.Framework;

/// <summary>Marks the classes that the event bus carries. An event without fields is raised without an object.</summary>
public interface IGameEvent;
