using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// The kinds of mission, and how a series is drawn from them.
public sealed partial class DailyMissionsManager
{
    public const int MIN_DIFFICULTY = 1;
    public const int MAX_DIFFICULTY = 4;

    private static readonly RuntimeLocal<ListOfTypes> registeredMissions = new(() => []);

    /// <summary>
    /// Enters a kind in the draw. The order of registration decides what a series' number stands for, so changing it
    /// changes the missions of saved games.
    /// </summary>
    public static void Register<T>()
        where T : IDailyMission => Register(typeof(T));

    /// <inheritdoc cref="Register{T}"/>
    /// <param name="kind">A concrete kind of <see cref="IDailyMission"/>.</param>
    public static void Register(Type kind)
    {
        if (!kind.IsSubclassOf(typeof(IDailyMission)) || kind.IsAbstract)
            throw new ArgumentException($"{kind.Name} is no kind of daily mission.", nameof(kind));
        registeredMissions.Value.Add(kind);
    }

    public static int GetSeed(int missionSeries, int index) => index + missionSeries * 100;

    /// <summary>Replaces the missions with those of <see cref="MissionsSeries"/>.</summary>
    /// <param name="states">What was saved of each mission; none for a fresh series.</param>
    /// <param name="keptSpecial">A special mission that carries over.</param>
    private void Generate(MissionState[] states, IDailyMission? keptSpecial = null)
    {
        foreach (var replaced in missions.Where(mission => mission != keptSpecial))
            EventManager.RemoveListeners(replaced);

        missions.Clear();
        var kinds = HRandom.Randoms(registeredMissions.Value, NORMAL_MISSION_COUNT, GetSeed(MissionsSeries, 0))!;
        for (int i = 0; i < kinds.Count; i++)
            missions.Add(GenerateNormalMission(kinds[i], i, states.ElementAtOrDefault(i)));

        var special = keptSpecial ?? GenerateSpecialMission(states.LastOrDefault());

        // A mission that is complete as it is made, as one that asks for skins when none is locked, announces it
        // before a new special mission is there to count it.
        int completedCount = missions.Count(mission => mission.IsCompleted);
        if (special.Progress < completedCount)
            special.SetProgress(completedCount);
        missions.Add(special);
    }

    private IDailyMission GenerateNormalMission(Type kind, int index, MissionState state)
    {
        int difficulty = HRandom.Range(MIN_DIFFICULTY, MAX_DIFFICULTY + 1, GetSeed(MissionsSeries, index));
        return (IDailyMission)Activator.CreateInstance(kind, difficulty, state.Progress, state.RewardCollected)!;
    }

    private FinishMissionMission GenerateSpecialMission(MissionState state) =>
        new(missions.Sum(mission => mission.Difficulty) / 2, state.Progress, state.RewardCollected);

    private readonly record struct MissionState(int Progress, bool RewardCollected);
}
