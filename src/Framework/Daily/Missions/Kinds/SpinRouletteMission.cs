/*
 * Uses the difficulty itself as the number of spins, so difficulty 3 sets a target of 3, and has
 * Spin events counted through CountEach.
 */
namespace Halvorn.Framework.Missions;

/// <summary>Counts free spins and advert spins alike.</summary>
public sealed class SpinRouletteMission(int difficulty, int progress, bool rewardCollected)
    : IDailyMission(difficulty, progress, rewardCollected)
{
    public override void Init()
    {
        target = this.difficulty;
        CountEach<Events.Roulette.Spin>();
    }

    public override string GetDescription() => Localized("daily-missions.roulette", "Spin lucky wheel");
}
