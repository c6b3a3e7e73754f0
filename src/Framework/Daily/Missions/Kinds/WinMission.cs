/*
 * Asks for five wins per step of difficulty, so difficulty 2 sets a target of 10, and has Win
 * events counted through CountEach.
 */
namespace Halvorn.Framework.Missions;

/// <summary>Counts won levels of any type.</summary>
public sealed class WinMission(int difficulty, int progress, bool rewardCollected)
    : IDailyMission(difficulty, progress, rewardCollected)
{
    public override void Init()
    {
        target = 5 * this.difficulty;
        CountEach<Events.Progression.Win>();
    }

    public override string GetDescription() => Localized("daily-missions.complete-levels", "Complete levels");
}
