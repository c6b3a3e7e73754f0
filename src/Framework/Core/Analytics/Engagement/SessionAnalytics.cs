namespace Halvorn.Framework;

/// <summary>The analytics events of a session.</summary>
public static class SessionAnalytics
{
    /// <summary>From this session on the number is left out, since an id has two digits for it.</summary>
    private const int SESSION_LIMIT = 100;

    public static void OnSessionTime(int hour, int value) =>
        Analytics.SendCustomEvent("Engagement", "Session", "Hour", $"{hour:D2}", value);

    public static void OnSessionStart(int sessionNum, int value)
    {
        if (sessionNum < SESSION_LIMIT)
            Analytics.SendCustomEvent("Engagement", "Session", "Start", $"{sessionNum:D2}", value);
    }

    public static void OnSessionLevel(int sessionNum)
    {
        if (sessionNum >= SESSION_LIMIT)
            return;

        int value = AnalyticsExtensionsBase.instance.GetSessionEventValue();
        Analytics.SendCustomEvent("Session", "Level", $"{sessionNum:D2}", value);
    }
}
