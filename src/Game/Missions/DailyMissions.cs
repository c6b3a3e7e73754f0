namespace Steplings;

/// <summary>Enters the game's own kinds of daily mission in the draw, ahead of the framework's.</summary>
public sealed partial class DailyMissions : Component
{
    protected override void BeforeFirstFrame()
    {
        DailyMissionsManager.Register<FinishUnderMission>();
        DailyMissionsManager.Register<KnockOutMission>();
    }
}
