/*
 * Registers itself as the singleton when created, so that instance leads other code to the two
 * features, which must be set on the component.
 */
namespace Halvorn.Framework;

/// <summary>The way to the two daily features.</summary>
public sealed class Daily : Component
{
    public required DailyReward dailyReward;

    public required DailyMissionsManager dailyMissions;

    public static Daily instance => Singleton.Get<Daily>();

    public DailyReward DailyReward => dailyReward;

    public DailyMissionsManager DailyMissions => dailyMissions;

    protected override void Created() => Singleton.SetInstance(this);
}
