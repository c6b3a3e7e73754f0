namespace Halvorn.Framework;

// Whether the game may post: the player's setting and the system's permission must both allow it.
public sealed partial class NotificationManager
{
    /// <summary>Call it after the setting changed. Switched on, the series follows with the next level.</summary>
    public static void OnPreferenceChanged()
    {
        instance.InitAuthorization();
        instance.authorizedJustNow |= instance.save.authorized;
        instance.Save();
    }

    /// <summary>Asks for the system's permission, unless it is not needed or has been asked for before.</summary>
    public static void RequestAuthorization()
    {
        if (instance.save is { authorizationRequested: false, authorized: false })
            instance.StartRoutine(Internal.RequestAuthorization(instance.OnAuthorizationAnswered));
    }

    private void OnAuthorizationAnswered()
    {
        save.authorizationRequested = true;
        InitAuthorization();
        if (save.authorized)
        {
            authorizedJustNow = true;
            CheckReschedule();
        }

        Log.Info($"Authorization status: {save.authorized}");
        Save();
    }

    private void InitAuthorization()
    {
        bool wasAuthorized = save.authorized;
        UpdateAuthorization();
        if (!save.authorizationFirstTimeAnalyticsSent)
            ReportFirstResult();
        else if (save.authorizationRequested && wasAuthorized && !save.authorized)
            NotificationAnalytics.OnDeclinedLater();
        else if (save.authorizationRequested && !wasAuthorized && save.authorized)
            NotificationAnalytics.OnAuthorizedLater();
    }

    private void UpdateAuthorization()
    {
        bool wasAuthorized = save.authorized;
        save.authorized = Preferences.AreNotificationsOn() && Internal.IsAuthorized();
        if (wasAuthorized && !save.authorized)
        {
            Internal.CancelAll();
            save.notifications.Clear();
        }
    }

    private void ReportFirstResult()
    {
        switch (save.authorizationRequested, save.authorized)
        {
            case (true, true): NotificationAnalytics.OnAuthorized(); break;
            case (true, false): NotificationAnalytics.OnDeclined(); break;
            case (false, true): NotificationAnalytics.OnUnnecessary(); break;
            case (false, false): return;
        }

        save.authorizationFirstTimeAnalyticsSent = true;
        Save();
    }
}
