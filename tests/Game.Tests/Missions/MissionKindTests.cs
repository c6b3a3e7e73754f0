/*
 * Checks how single missions count, by creating them directly in a booted game and then either
 * playing to a given moment or raising the events they listen for. A mission has to exist before
 * the events it should count, so each test creates it first and reads Progress afterwards. The
 * last test checks which kinds the game draws for its series.
 */
using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Missions;

namespace Steplings.Tests;

public sealed class MissionKindTests : GameHost
{
    public MissionKindTests() => Boot();

    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 0)]
    [InlineData(31, 0)]
    public void Only_a_win_in_under_thirty_seconds_counts_as_quick(int seconds, int progress)
    {
        var mission = new DailyMissions.FinishUnderMission(2, 0, false);
        Tap(Device.Size / 2);
        // With the rivals out of play, none of them can end the race during the long wait.
        foreach (var rival in LevelGenerator.instance.GetAllCharacters().Where(figure => figure is not PlayerCharacter))
            rival.Object.SetActive(false);
        // Frames already played are taken off, so the win falls on the exact second: at 60 frames
        // a second, half a second played leaves 1740 - 30 = 1710 frames to reach 29.
        int played = (int)Math.Round(LevelTimeController.instance.GetTime() * FramesPerSecond);
        RunFrames((int)(seconds * FramesPerSecond) - played);

        EventManager.Call(new Win(0, false, 0));
        Assert.Equal((progress, 2), (mission.Progress, mission.Target));
    }

    /// <summary>The countdown ends a bonus level with a win before half a minute has passed, so it counts.</summary>
    [Fact]
    public void A_bonus_level_won_by_its_countdown_counts_as_quick()
    {
        Command("bonus 1");
        // The old level has to leave the view first, or WaitForLevel could take it for the bonus
        // level.
        RunUntil(() => !IsLevelInView);
        WaitForLevel();
        RunSeconds(1);
        var mission = new DailyMissions.FinishUnderMission(2, 0, false);
        Tap(Device.Size / 2);
        RunUntil(() => GameManager.instance.GetState() == GameManager.State.WON, timeout: 25);

        Assert.InRange(LevelTimeController.instance.GetTime(), LevelTimeController.LEVEL_TIME, 20.1f);
        Assert.Equal(1, mission.Progress);
    }

    [Fact]
    public void Knock_outs_count_when_the_level_ends_or_when_they_complete_the_mission()
    {
        var mission = new DailyMissions.KnockOutMission(1, 3, false);
        List<int> progress = [];
        KnockOut(2);
        EventManager.Call<Restart>();
        KnockOut(2);
        EventManager.Call(new Fail(0, false));
        KnockOut(2);
        KnockOut(1);
        // Starting from 3, the first pair waits until Restart makes it 5, and the second until
        // Fail makes it 7. The last three count without an end of level, because they complete the
        // mission at 10.
        Assert.Equal([3, 5, 7, 10], progress);

        void KnockOut(int count)
        {
            for (int i = 0; i < count; i++)
                EventManager.Call<Events.Game.PlayerKnockOutEnemy>();
            progress.Add(mission.Progress);
        }
    }

    [Fact]
    public void The_games_kinds_are_drawn_from_the_front_of_the_registry()
    {
        // The order matters: the seeded draw picks by position, so moving or inserting a kind can
        // change which missions come out.
        Type[] registry =
        [
            typeof(DailyMissions.FinishUnderMission), typeof(DailyMissions.KnockOutMission), typeof(WinMission),
            typeof(CollectGemMission), typeof(UnlockSkinMission), typeof(OpenChestsMission),
            typeof(SpinRouletteMission),
        ];
        Assert.Equal(
            Halvorn.Framework.Utils.HRandom.Randoms(registry, 3, seed: 100),
            Missions().Select(mission => mission.GetType()));
    }

    private static IEnumerable<IDailyMission> Missions() =>
        Enumerable.Range(0, 3).Select(Daily.instance.DailyMissions.GetMissionByIndex);
}
