namespace Halvorn.Framework.Events.Core;

/// <summary>A level is about to be set up; <see cref="Init"/> follows at the end of the same frame.</summary>
public sealed class PreInit : IGameEvent;

/// <summary>A level begins behind the overlay: the moment to reset whatever lasts one level.</summary>
public sealed class Init : IGameEvent;

/// <summary>The level is about to be replaced; <see cref="PreInit"/> follows at once.</summary>
public sealed class End : IGameEvent;

/// <summary>Raised every frame, before any other component's frame hook.</summary>
public sealed class PreUpdate : IGameEvent;

/// <summary>A new play session has begun.</summary>
public sealed class SessionStart : IGameEvent;
