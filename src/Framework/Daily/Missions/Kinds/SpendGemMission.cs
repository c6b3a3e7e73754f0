namespace Halvorn.Framework.Missions;

/// <summary>Counts spent gems. It is drawn only in a game that registers it.</summary>
public sealed class SpendGemMission(int difficulty, int progress, bool rewardCollected)
    : IDailyMission(difficulty, progress, rewardCollected)
{
    public override void Init()
    {
        target = 200 * this.difficulty;
        CountGems<Events.Progression.SpendItem>();
    }

    public override string GetDescription() => Localized("daily-missions.spend-gems", "Spend gems");
}
