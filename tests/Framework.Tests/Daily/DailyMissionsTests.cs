/*
 * Checks the daily missions: the saved file, the draw of a series, the counting of progress, the
 * timer and the badge. Each series has three normal missions and a special one, which counts the
 * normal ones that are completed. The series number seeds the draw, so the file holds only that
 * number with each mission's progress and claim, and a restart draws the same missions again.
 * Tests move on with ResetMissions and read through Normal and Special, which ask the manager
 * afresh because a reset replaces the missions.
 */
using Halvorn.Framework.Events.Daily.Missions;
using Halvorn.Framework.Events.Progression;
using Halvorn.Framework.Missions;

namespace Halvorn.Framework.Tests;

public sealed class DailyMissionsTests : PeriodicHost
{
    private const string File = "daily-missions.bin";
    /// <summary>
    /// A mission as saved: four bytes of progress, then one for the claim.
    /// </summary>
    private const string Untouched = "00000000 00";
    private const string FreshMissions = $"{Untouched} {Untouched} {Untouched} {Untouched}";

    private static DailyMissionsManager Manager => Daily.instance.DailyMissions;

    private static IDailyMission[] Normal => [.. Enumerable.Range(0, 3).Select(Manager.GetMissionByIndex)];

    private static DailyMissionsManager.FinishMissionMission Special =>
        Assert.IsType<DailyMissionsManager.FinishMissionMission>(
            Manager.GetMissionByIndex(Manager.GetSpecialMissionIndex()));

    [Fact]
    public void The_file_holds_each_missions_progress_and_claim_and_the_series_last_seen()
    {
        // After the end of the series and the count of 3 comes series 7, then the three normal
        // missions, the special one with a progress of 2, and series 6 as the last one seen.
        Files.SetHex($"Saves/{File}", $"00000000 {Tomorrow} 03000000 01 07000000 00000000 01 {Untouched} "
            + $"{Untouched} 02000000 00 06000000");
        StartUp();
        Assert.Equal((7, true, 2), (Manager.MissionsSeries, Normal[0].RewardCollected, Special.Progress));

        Manager.SetMissionRewardCollected(Normal[2]);
        Manager.OnSeenMissions();
        Special.AddProgress(1);
        // Each call changes one place: the third mission's claim, the last seen series from 6 to
        // 7, and the special progress from 2 to 3.
        AssertSaved(File, $"00000000 {Tomorrow} 03000000 01 07000000 00000000 01 {Untouched} "
            + "00000000 01 03000000 00 07000000");
    }

    [Fact]
    public void Outside_a_mission_its_counts_can_be_read_and_only_its_claim_written()
    {
        StartUp();
        var mission = Normal[0];
        Assert.False(mission.finished);
        // Five too many, to show that the progress is cut to the target.
        mission.SetProgress(mission.Target + 5);
        mission.RewardCollected = true;
        Assert.Equal((mission.Target, true, true), (mission.Progress, mission.RewardCollected, mission.IsCompleted));
        Assert.Equal(
            (mission.Target, mission.Difficulty, true, true),
            (mission.progress, mission.difficulty, mission.rewardCollected, mission.finished));
        Assert.InRange(mission.Difficulty, 1, 4);
        // A property without a setter passes as well as one with a non-public setter.
        // RewardCollected is left out, being the one that may be written.
        Assert.All(
            ["Progress", "Target", "Difficulty", "progress", "difficulty", "finished"],
            name => Assert.False(typeof(IDailyMission).GetProperty(name)!.SetMethod?.IsPublic == true, name));
    }

    [Fact]
    public void Loading_takes_the_file_over_the_series_in_play()
    {
        StartUp();
        Files.SetHex($"Saves/{File}", $"00000000 {Tomorrow} 03000000 01 07000000 00000000 01 {Untouched} "
            + $"{Untouched} 02000000 00 06000000");
        // The manager is already running series 1, so everything it holds must give way to the
        // file.
        Manager.Load();
        Assert.Equal(
            (7, 6, true, 2),
            (Manager.MissionsSeries, Manager.lastSeenSeries, Normal[0].RewardCollected, Special.Progress));
    }

    /// <summary>
    /// The first two rows ended yesterday: series 7 leads to 8, while int.MaxValue - 1 leads back
    /// to 1. The third still runs until tomorrow, but its count of missions is not 3, so everything
    /// begins again, with the last seen series at 0.
    /// </summary>
    [Theory]
    [InlineData($"{Yesterday} 03000000 01 07000000", "08000000", "05000000")]
    [InlineData($"{Yesterday} 03000000 01 FEFFFF7F", "01000000", "05000000")]
    [InlineData($"{Tomorrow} FFFFFF7F 01 07000000", "01000000", "00000000")]
    public void An_ended_series_gives_way_to_the_next_and_a_wrong_count_to_the_first(
        string stored, string series, string lastSeen)
    {
        Files.SetHex($"Saves/{File}", $"00000000 {stored} 01000000 01 01000000 00 01000000 01 02000000 01 05000000");
        StartUp();

        Assert.InRange(Manager.NextTime, Today.AddDays(1), Today.AddDays(1).AddSeconds(1));
        // The exact end depends on when in the run the series began, so it is taken from the
        // manager once its range has been checked.
        string nextTime = Convert.ToHexString(BitConverter.GetBytes(Manager.NextTime.Ticks));
        AssertSaved(File, $"00000000 {nextTime} 03000000 01 {series} {FreshMissions} {lastSeen}");
    }

    [Fact]
    public void A_series_has_three_different_kinds_and_comes_back_the_same_after_a_restart()
    {
        StartUp();
        HashSet<Type> kinds = [];
        HashSet<int> difficulties = [];
        for (int i = 0; i < 30; i++)
        {
            Manager.ResetMissions(ad: false);
            Assert.Equal(3, Normal.DistinctBy(mission => mission.GetType()).Count());
            // The special difficulty is half the sum, rounded down: 2, 3 and 4 make 9 / 2 = 4. Its
            // target is the three normal missions.
            Assert.Equal((Normal.Sum(mission => mission.Difficulty) / 2, 3), (Special.Difficulty, Special.Target));
            kinds.UnionWith(Normal.Select(mission => mission.GetType()));
            difficulties.UnionWith(Normal.Select(mission => mission.Difficulty));
        }

        // 30 series of three draws are plenty to meet all five registered kinds and all four
        // difficulties.
        Assert.Equal(5, kinds.Count);
        Assert.Equal([1, 2, 3, 4], difficulties.Order());

        var before = Describe();
        StartUpAgain();
        Assert.Equal(before, Describe());

        static List<(Type, int)> Describe() => [.. Normal.Select(mission => (mission.GetType(), mission.Difficulty))];
    }

    [Fact]
    public void A_kind_can_be_registered_by_its_type_and_only_a_kind_of_mission()
    {
        // The interface itself is refused, since no mission can be made from it.
        Assert.Throws<ArgumentException>(() => DailyMissionsManager.Register(typeof(IDailyMission)));
        // Registered before StartUp, so that the draws can include it.
        DailyMissionsManager.Register(typeof(SpendGemMission));
        StartUp();
        var drawn = Enumerable.Range(0, 30).SelectMany(_ =>
        {
            Manager.ResetMissions(ad: false);
            return Normal.Select(mission => mission.GetType());
        });
        Assert.Contains(typeof(SpendGemMission), drawn);
    }

    [Fact]
    public void A_series_number_seeds_the_draw_of_its_kinds_and_of_each_missions_difficulty()
    {
        StartUp();
        // The order counts: a seed picks positions, so the same seed on a reordered list would
        // give other kinds.
        Type[] registered =
        [
            typeof(WinMission), typeof(CollectGemMission), typeof(UnlockSkinMission), typeof(OpenChestsMission),
            typeof(SpinRouletteMission),
        ];
        for (int series = 1; series <= 8; series++)
        {
            Assert.Equal(series, Manager.MissionsSeries);
            // These seeds must stay as they are. With others, a restart would draw different
            // missions and give them the progress saved for the old ones.
            Assert.Equal(HRandom.Randoms(registered, 3, series * 100), Normal.Select(mission => mission.GetType()));
            // The upper bound is exclusive, so the difficulties run from 1 to 4.
            Assert.Equal(
                Enumerable.Range(0, 3).Select(index => HRandom.Range(1, 5, DailyMissionsManager.GetSeed(series, index))),
                Normal.Select(mission => mission.Difficulty));
            Manager.ResetMissions(ad: false);
        }

        // A seed is the series times 100 plus the index.
        Assert.Equal((100, 102, 700), (GetSeed(1, 0), GetSeed(1, 2), GetSeed(7, 0)));

        static int GetSeed(int series, int index) => DailyMissionsManager.GetSeed(series, index);
    }

    [Fact]
    public void Each_kind_counts_its_own_event_towards_its_target()
    {
        StartUp();
        // Created directly with difficulty 3, no progress and no claim; they listen for events
        // from then on, without the manager.
        IDailyMission[] kinds =
        [
            new WinMission(3, 0, false), new CollectGemMission(3, 0, false), new SpendGemMission(3, 0, false),
            new UnlockSkinMission(3, 0, false), new OpenChestsMission(3, 0, false),
            new SpinRouletteMission(3, 0, false),
        ];
        EventManager.Call(new Win(0, false, 0));
        EventManager.Call(new AddItem("gem", 40));
        // Coins must count neither for collecting nor for spending gems.
        EventManager.Call(new AddItem("coin", 7));
        EventManager.Call(new SpendItem("gem", 25));
        EventManager.Call(new SpendItem("coin", 7));
        SkinsManager.instance.UnlockSkin("hat", "cap");
        EventManager.Call<Events.ChestRoom.ConsumeKey>();
        EventManager.Call<Events.Roulette.Spin>();

        // The right-hand numbers are the targets at difficulty 3. Gems count by amount, the other
        // events by one.
        Assert.Equal(
            ["1/15", "40/1500", "25/600", "1/2", "1/18", "1/3"],
            kinds.Select(kind => $"{kind.Progress}/{kind.Target}"));
    }

    [Fact]
    public void Progress_stops_at_the_target_and_completes_once()
    {
        StartUp();
        var mission = Draw<CollectGemMission>();
        var completions = Record<MissionComplete>();
        EventManager.Call(new AddItem("gem", 1));
        // Adding this to a progress of 1 would overflow a long, so the amount has to be limited
        // before or while it is added.
        EventManager.Call(new AddItem("gem", long.MaxValue));
        mission.AddProgress(1);

        // The later AddProgress neither raises the event again nor counts a second time for the
        // special mission.
        Assert.Equal((mission.Target, 1, 1), (mission.Progress, completions.Count, Special.Progress));
    }

    [Fact]
    public void A_rewarded_reset_keeps_the_timer_and_the_special_mission_until_that_is_claimed()
    {
        StartUp();
        var (special, nextTime) = (Special, Manager.NextTime);
        Normal[0].SetProgress(Normal[0].Target);
        Clock.Now = Today.AddHours(5);

        Manager.ResetMissions(ad: true);
        // The special mission is the same object and keeps its progress of 1, while the series
        // number goes up.
        Assert.Equal((2, nextTime, special, 1), (Manager.MissionsSeries, Manager.NextTime, Special, Special.Progress));
        Normal[1].SetProgress(Normal[1].Target);
        Assert.Equal(2, Special.Progress);

        Manager.SetMissionRewardCollected(special);
        Manager.ResetMissions(ad: true);
        // Once the special reward is claimed, the reset starts a new day from the current time, 5
        // + 24 = 29 hours, with a fresh special mission.
        Assert.Equal((Today.AddHours(29), 0, false), (Manager.NextTime, Special.Progress, Special.RewardCollected));
    }

    [Fact]
    public void In_test_mode_a_series_lasts_five_seconds()
    {
        Package.SetConfig("daily-missions", "testMode", true);
        StartUp();
        RunSeconds(3);
        // Reset after 3 seconds, so waiting the full 5 shows that the time counts from the reset
        // and not from the start.
        Manager.ResetMissions(ad: false);
        Assert.InRange(RunUntil(Manager.IsReady), 5, 5.1);
    }

    [Fact]
    public void A_mission_that_was_replaced_counts_no_more()
    {
        StartUp();
        var replaced = Draw<WinMission>();
        Manager.ResetMissions(ad: false);
        EventManager.Call(new Win(0, false, 0));
        // A replaced mission must stop listening, or it could go on completing and counting for
        // the special one.
        Assert.Equal(0, replaced.Progress);
    }

    [Fact]
    public void Without_locked_skins_the_unlock_mission_is_complete_and_counts_for_the_special_one()
    {
        StartUp();
        Draw<UnlockSkinMission>();
        int series = Manager.MissionsSeries;
        Assert.True(DebugConsole.Execute("skins.unlockall"));

        StartUpAgain();
        Assert.Contains("No locked skins", Log.Warnings);
        // With nothing left to unlock the mission could never be finished, so it is complete on
        // creation and the special mission counts it at once.
        Assert.Equal((true, 1), (Normal.OfType<UnlockSkinMission>().Single().IsCompleted, Special.Progress));

        // Had the half-made series been saved, this would find a wrong count and begin again.
        StartUpAgain();
        Assert.Equal((series, 1), (Manager.MissionsSeries, Special.Progress));
        // The same holds for a series begun later in the run, not only for one restored from the
        // file.
        Assert.Equal((true, 1), (Draw<UnlockSkinMission>().IsCompleted, Special.Progress));
    }

    [Fact]
    public void The_badge_shows_for_an_unseen_series_an_unclaimed_reward_and_an_ended_series()
    {
        StartUp();
        List<int> badges = [Manager.GetNotificationCount()];
        After(Manager.OnSeenMissions);
        After(() => Normal[0].SetProgress(Normal[0].Target));
        After(() => Manager.SetMissionRewardCollected(Normal[0]));
        After(() => Clock.Now = Today.AddHours(25));
        // In turn: not yet seen, seen, a completed mission to claim, claimed, and the series over
        // after 25 hours.
        Assert.Equal([1, 0, 1, 0, 1], badges);

        void After(Action change)
        {
            change();
            badges.Add(Manager.GetNotificationCount());
        }
    }

    /// <summary>Goes on to the next series that has a mission of the kind.</summary>
    private static T Draw<T>()
        where T : IDailyMission
    {
        // Moves on at least once, so the mission returned is newly drawn. The kind has to be
        // registered, as the loop would otherwise never end.
        do
            Manager.ResetMissions(ad: false);
        while (!Normal.OfType<T>().Any());
        return Normal.OfType<T>().Single();
    }
}
