/*
 * Asks for six chest-room keys per step of difficulty, so difficulty 2 sets a target of 12, and
 * has ConsumeKey events counted through CountEach.
 */
namespace Halvorn.Framework.Missions;

/// <summary>Counts the keys used in the chest room.</summary>
public sealed class OpenChestsMission(int difficulty, int progress, bool rewardCollected)
    : IDailyMission(difficulty, progress, rewardCollected)
{
    public override void Init()
    {
        target = 6 * this.difficulty;
        CountEach<Events.ChestRoom.ConsumeKey>();
    }

    public override string GetDescription() => Localized("daily-missions.open-chests", "Open chests");
}
