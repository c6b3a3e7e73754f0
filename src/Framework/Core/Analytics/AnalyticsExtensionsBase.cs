namespace Halvorn.Framework;

/// <summary>
/// What only the game can tell analytics. A game with a provider must have one before its first event.
/// </summary>
public abstract class AnalyticsExtensionsBase : Component
{
    public static AnalyticsExtensionsBase instance => Singleton.Get<AnalyticsExtensionsBase>();

    /// <summary>The value of a playtime milestone: by default the level reached; 1 when that cannot be asked.</summary>
    public virtual int GetPlaytimeEventValue()
    {
        try
        {
            return MessageManager.AskInt(Queries.COMMON_LEVEL);
        }
        catch (Exception exception)
        {
            // The milestone is sent only once, so it goes out with a stand-in rather than not at all.
            Log.Warning($"Could not ask the level for a playtime milestone: {exception.Message}");
            return 1;
        }
    }

    /// <summary>The value of a session event: by default the seconds played.</summary>
    public virtual int GetSessionEventValue() => PlaytimeManager.WholeSeconds;

    /// <summary>The value of a purchase event: by default the seconds played.</summary>
    public virtual int GetIapEventValue() => PlaytimeManager.WholeSeconds;

    /// <summary>While false, no event is sent and no provider initialised.</summary>
    public virtual bool IsAnalyticsActive() => true;

    /// <summary>The level in play, as progression events name it.</summary>
    public abstract string GetCurrentLevelId();

    protected override void Created() => Singleton.SetInstance(this);
}
