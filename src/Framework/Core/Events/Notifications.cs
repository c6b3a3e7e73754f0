namespace Halvorn.Framework.Events.Notifications;

/// <summary>The standard notifications have been scheduled anew.</summary>
public sealed class RescheduleNotifications : IGameEvent;
