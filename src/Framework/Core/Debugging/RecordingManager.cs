namespace Halvorn.Framework;

/// <summary>Marks the object that holds the aids for screen recordings.</summary>
public sealed class RecordingManager : Component;
