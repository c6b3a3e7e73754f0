namespace Halvorn.Framework.Missions;

/// <summary>Asks for no more skins than are locked; with none left it is complete from the start.</summary>
public sealed class UnlockSkinMission(int difficulty, int progress, bool rewardCollected)
    : IDailyMission(difficulty, progress, rewardCollected)
{
    public override void Init()
    {
        int lockedCount = SkinsManager.instance.GetLockedSkinCount();
        target = Math.Clamp(lockedCount, 1, this.difficulty + 1);
        CountEach<Events.Skins.SkinUnlocked>();
        if (lockedCount > 0)
            return;

        Log.Warning("No locked skins");
        AddProgress(1);
    }

    public override string GetDescription() => Localized("daily-missions.unlock-skins", "Unlock skins");
}
