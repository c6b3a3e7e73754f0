namespace Halvorn.Framework.Missions;

/// <summary>Counts gems from every source, the rewards of other missions included.</summary>
public sealed class CollectGemMission(int difficulty, int progress, bool rewardCollected)
    : IDailyMission(difficulty, progress, rewardCollected)
{
    public override void Init()
    {
        target = 500 * this.difficulty;
        CountGems<Events.Progression.AddItem>();
    }

    public override string GetDescription() => Localized("daily-missions.collect-gems", "Collect gems");
}
