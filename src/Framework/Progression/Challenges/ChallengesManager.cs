/*
 * Holds the fixed list of challenges, tracks the one being played and saves what has been finished
 * or unlocked. Init builds the list, and Read fills it from the save. StartChallenge activates one
 * entry and restarts the game scene; from then on the challenge itself follows wins and fails.
 * When a game scene ends, OnGameSceneEnd drops the active challenge if its try is over.
 */
namespace Halvorn.Framework;

/// <summary>Keeps the challenges and knows which one is being played. Indexes count from 0, numbers from 1.</summary>
public sealed class ChallengesManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const int CHALLENGE_COUNT = 15;
    public const string SAVE_FILE_NAME = "challenges.bin";
    public const int SAVE_FILE_VERSION = 1;

    private List<ChallengeWinLevel> challengeList = [];
    private ChallengeData[] challengesData = [];
    private bool hasPlayedAnyChallenge;
    /// <summary>
    /// Taken when a try starts, because reaching the target sets the challenge's own finished flag
    /// and the earlier state could no longer be told from it.
    /// </summary>
    private bool wasChallengeFinishedBeforeStart;

    public static ChallengesManager instance => Singleton.Get<ChallengesManager>();

    /// <summary>The challenges in order; the one at index 0 is number 1. Empty until the loading step has run.</summary>
    public List<ChallengeWinLevel> challenges => challengeList;

    /// <summary>Set from a challenge's start until the level in which its try ended is left.</summary>
    public ChallengeWinLevel? activeChallenge { get; private set; }

    public static int GetChallengeCount() => CHALLENGE_COUNT;

    public bool IsInitialized() => challengeList.Count > 0;

    public Challenge GetChallenge(int index) => challengeList[index];

    /// <summary>
    /// Gives -1 for null or for a challenge outside the list, which GetActiveChallengeNumber turns
    /// into 0.
    /// </summary>
    public int GetChallengeIndex(Challenge? challenge) => challenge is ChallengeWinLevel entry ? challengeList.IndexOf(entry) : -1;

    public bool IsAnyChallengeActive() => activeChallenge is not null;

    public ChallengeWinLevel? GetActiveChallenge() => activeChallenge;

    /// <summary>0 when none is active.</summary>
    public int GetActiveChallengeNumber() => GetChallengeIndex(activeChallenge) + 1;

    public bool HasAnyChallengeBeenPlayed() => hasPlayedAnyChallenge;

    public bool WasCurrentChallengeFinishedForFirstTime() =>
        !wasChallengeFinishedBeforeStart && activeChallenge?.IsFinishedOnce() == true;

    public void SetChallengesData(ChallengeData[] data)
    {
        // A wrong length is logged, yet the array is kept; with 14 entries, the description at
        // index 14 comes out empty.
        if (data.Length != CHALLENGE_COUNT)
            Log.Error($"Challenge data must have {CHALLENGE_COUNT} elements");
        challengesData = data;
    }

    /// <summary>Empty when the game has given none.</summary>
    public string GetChallengeDescription(int index) =>
        challengesData.ElementAtOrDefault(index)?.GetDescription() ?? "";

    /// <summary>Begins a try and restarts the game scene with the challenge's level.</summary>
    public void StartChallenge(int index)
    {
        var chosen = challengeList[index];
        // Deactivating comes first even when the same challenge is replayed: SetActive(true) on
        // one that is still active would leave its ended try ended.
        DeactivateAll();
        chosen.SetActive(true);
        // Clears the count of the last try. As 0 is below the target, this neither ends the new
        // try nor saves.
        chosen.SetProgress(0);
        activeChallenge = chosen;
        wasChallengeFinishedBeforeStart = chosen.IsFinishedOnce();
        if (!hasPlayedAnyChallenge)
        {
            hasPlayedAnyChallenge = true;
            Save();
        }

        SceneTransitionManager.instance.RestartGameScene();
    }

    /// <summary>Ends the running try, if any, so that the next level is an ordinary one.</summary>
    public void SetTryOver() => activeChallenge?.SetTryOver();

    public void OnChallengeFinished() => Save();

    public void OnChallengeVideoWatched() => Save();

    public override void InitFirstTime()
    {
        hasPlayedAnyChallenge = false;
        foreach (var challenge in challenges)
            challenge.SetFinished(false);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Core.End>(this, OnGameSceneEnd);
    }

    protected override void Init()
    {
        // The list is built before base.Init because InitFirstTime and the action from Read write
        // into its entries; with an empty list they would restore nothing.
        challengeList = [.. Enumerable.Range(0, CHALLENGE_COUNT).Select(_ => new ChallengeWinLevel())];
        base.Init();
        MessageManager.Listen(Queries.IS_CHALLENGE_LEVEL, IsAnyChallengeActive);
    }

    protected override Action Read(GameSave save)
    {
        // A save of version 0 is not read further; its challenges start again as unfinished.
        if (save.GetVersion() == 0)
            return InitFirstTime;

        // The order of reading must match Write: finished, then unlocked, for each challenge, and
        // the played flag last.
        var stored = save.ReadList(() => (save.ReadBool(false), save.ReadBool(false)));
        bool hasPlayed = save.ReadBool(false);
        return () =>
        {
            foreach (var (index, challenge) in challenges.Index())
            {
                // A stored list that is too short yields false for both flags, so 10 stored
                // entries leave indexes 10 to 14 unfinished and locked.
                var (finished, unlocked) = stored.ElementAtOrDefault(index);
                challenge.SetFinished(finished);
                challenge.SetSpecialUnlockConditionComplete(unlocked);
            }

            hasPlayedAnyChallenge = hasPlayed;
        };
    }

    protected override void Write(GameSave save)
    {
        save.WriteList(challenges, challenge =>
        {
            save.WriteBool(challenge.IsFinishedOnce());
            save.WriteBool(challenge.IsSpecialUnlockConditionComplete());
        });
        save.WriteBool(hasPlayedAnyChallenge);
    }

    private void OnGameSceneEnd()
    {
        // A challenge whose try is still running stays active, so one just begun by StartChallenge
        // lasts through the scene restart.
        if (activeChallenge?.IsTryOver() == true)
            DeactivateAll();
    }

    private void DeactivateAll()
    {
        activeChallenge = null;
        foreach (var challenge in challenges)
            challenge.SetActive(false);
    }
}
