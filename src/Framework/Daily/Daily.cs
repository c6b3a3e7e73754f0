namespace Halvorn.Framework;

/// <summary>The way to the two daily features.</summary>
public sealed class Daily : Component
{
    public static Daily instance => Singleton.Get<Daily>();

    public required DailyReward DailyReward { get; init; }

    public required DailyMissionsManager DailyMissions { get; init; }

    protected override void Created() => Singleton.SetInstance(this);
}
