namespace Halvorn.Engine;

/// <summary>A kind of notification, as the system's settings list it.</summary>
/// <param name="Importance">From 0, never shown, to 4, shown on top of whatever the user is doing.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
