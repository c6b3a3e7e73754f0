namespace Halvorn.Framework.Events.DataStorage;

/// <summary>Saves have arrived from the cloud; each owner loads its file again over its current state.</summary>
public sealed class CloudSaveLoaded : IGameEvent;
