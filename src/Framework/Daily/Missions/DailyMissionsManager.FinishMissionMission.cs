/*
 * Aims at the number of normal missions and adds one for each MissionComplete. It hears only those
 * raised after the base constructor has run Init; Generate makes up for earlier ones.
 */
namespace Halvorn.Framework;

public sealed partial class DailyMissionsManager
{
    /// <summary>The special mission, which counts the completions of the others.</summary>
    public sealed class FinishMissionMission(int difficulty, int progress, bool rewardCollected)
        : IDailyMission(difficulty, progress, rewardCollected)
    {
        public override void Init()
        {
            target = NORMAL_MISSION_COUNT;
            CountEach<Events.Daily.Missions.MissionComplete>();
        }

        public override string GetDescription() =>
            Localized("daily-missions.complete-missions", "Complete all missions to get");
    }
}
