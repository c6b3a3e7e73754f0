namespace Steplings.Tests;

/// <summary>
/// This suite sees the game's internals, so nothing else here would notice if a part that other code is meant to
/// reach were hidden from it.
/// </summary>
public sealed class PublicSurfaceTests
{
    [Fact]
    public void The_screen_manager_the_hud_pieces_and_the_game_s_missions_can_be_reached_from_outside_the_game()
    {
        Type[] parts =
        [
            typeof(UiManager), typeof(ScoreGroup), typeof(VerbalReward), typeof(TimeCount), typeof(LevelTimer),
            typeof(TutorialTouch), typeof(ExtraBlocksButton), typeof(DailyMissions),
            typeof(DailyMissions.FinishUnderMission), typeof(DailyMissions.KnockOutMission),
        ];

        Assert.Empty(parts.Where(part => !part.IsVisible).Select(part => part.FullName));
    }
}
