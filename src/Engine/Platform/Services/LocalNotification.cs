namespace Halvorn.Engine;

/// <param name="Channel">The id of a registered <see cref="NotificationChannel"/>.</param>
/// <param name="FireTime">On the local wall clock.</param>
public sealed record LocalNotification(
    int Id,
    string Channel,
    DateTime FireTime,
    string Title,
    string Text,
    Color Accent,
    string SmallIcon,
    string LargeIcon);
