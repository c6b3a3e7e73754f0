using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// Keeps the player's name and score for the offline leaderboard, finds the player's place in the made-up ranking and
/// supplies the rivals around it, from the bottom upwards.
/// </summary>
public sealed class LeaderboardsManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const int OPPONENTS_BELOW_PLAYER_COUNT = 3;
    public const int MAX_NAME_LENGTH = 16;

    private const string SAVE_FILE_NAME = "leaderboards.bin";
    private const int SAVE_FILE_VERSION = 0;

    /// <summary>
    /// The scores of the rivals just below the player that are still to be supplied, the lowest first.
    /// </summary>
    private readonly Queue<int> behindList = [];

    private LeaderboardsFlagsConfig flagsConfig = null!;
    private float[] flagWeights = [];
    private RankingWalk walk = null!;
    private int startingRank;
    private int maxScore;
    private string playerName = "";
    private int playerPreviousScore;
    private int playerCurrentScore;
    private int playerPreviousRank;
    private int playerCurrentRank;

    /// <summary>The rival that the walk stands on.</summary>
    public int currentIterationRank { get; private set; }

    public int currentIterationScore { get; private set; }

    public string currentIterationName { get; private set; } = "";

    public Sprite currentIterationFlag { get; private set; } = null!;

    public static LeaderboardsManager instance => Singleton.Get<LeaderboardsManager>();

    private int lowestRankWithPoints => startingRank - RankingWalk.POSITIONS_WITHOUT_POINTS;

    /// <summary>The score before the last gain of this run.</summary>
    public int GetPreviousScore() => playerPreviousScore;

    public int GetCurrentScore() => playerCurrentScore;

    /// <summary>The position of the rival just above the player before the last gain; 0 at the very top.</summary>
    public int GetPreviousRank() => playerPreviousRank;

    /// <summary>The same after the gain.</summary>
    public int GetCurrentRank() => playerCurrentRank;

    public int GetCurrentIterationRank() => currentIterationRank;

    public int GetCurrentIterationScore() => currentIterationScore;

    public string GetCurrentIterationName() => currentIterationName;

    public Sprite GetCurrentIterationFlag() => currentIterationFlag;

    public string GetPlayerName() => playerName;

    public void SetPlayerName(string name)
    {
        playerName = name;
        Save();
    }

    /// <summary>
    /// Places the player, and makes <see cref="Iterate"/> begin with the rivals below the previous place.
    /// </summary>
    public void ResetIteration()
    {
        WalkTo(playerCurrentScore);
        playerCurrentRank = walk.Position;
        WalkTo(playerPreviousScore);
        playerPreviousRank = Math.Min(walk.Position, lowestRankWithPoints);
    }

    /// <summary>
    /// Makes the next rival upwards the current iteration. The ranks of those below the player count the player's row.
    /// </summary>
    public void Iterate()
    {
        int position = walk.Position + behindList.Count;
        if (behindList.TryDequeue(out int score))
        {
            SetCurrentIteration(position, rank: position + 1, score);
        }
        else
        {
            SetCurrentIteration(position, rank: position, walk.Score);
            walk.AdvanceIteration();
        }
    }

    /// <summary>Moves the climb one position up.</summary>
    public void AdvanceIteration() => walk.AdvanceIteration();

    public override void InitFirstTime()
    {
        playerPreviousScore = playerCurrentScore = 0;
        SetPlayerName("You");
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        base.Init();
        EventManager.AddListener<Events.Leaderboards.AddScore>(this, OnAddScore);
        flagsConfig = ConfigFiles.Load<LeaderboardsFlagsConfig>("leaderboard-flags");
        flagWeights = [.. flagsConfig.flags.Select(flag => flag.weight)];
        (startingRank, maxScore) = (CommonUi.Config.leaderboardsStartingRank, CommonUi.Config.leaderboardsMaxScore);
    }

    protected override Action Read(GameSave save)
    {
        var (name, score) = (save.ReadString(""), save.ReadInt(0));
        return () => (playerName, playerPreviousScore, playerCurrentScore) = (name, score, score);
    }

    protected override void Write(GameSave save)
    {
        save.WriteString(playerName);
        save.WriteInt(playerCurrentScore);
    }

    public void OnAddScore(Events.Leaderboards.AddScore gain)
    {
        playerPreviousScore = playerCurrentScore;
        playerCurrentScore = int.CreateSaturating((long)playerCurrentScore + gain.score);
        Save();
    }

    private void WalkTo(int playerScore)
    {
        behindList.Clear();
        for (walk = new RankingWalk(startingRank, maxScore); !walk.HasReached(playerScore); walk.AdvanceIteration())
        {
            if (behindList.Count == OPPONENTS_BELOW_PLAYER_COUNT)
                behindList.Dequeue();
            behindList.Enqueue(walk.Score);
        }
    }

    /// <summary>Makes the rival of a position the current iteration; the position decides its name and flag.</summary>
    public void SetCurrentIteration(int seed, int rank, int score)
    {
        // Even a player without points stands above the rivals who have none.
        if (score == 0 && rank != lowestRankWithPoints)
            rank++;

        var flag = Sprite.Load(flagsConfig.flags[HRandom.Index(flagWeights, seed)].sprite);
        (currentIterationRank, currentIterationScore, currentIterationName, currentIterationFlag) =
            (rank, score, LeaderboardsNameGenerator.Generate(seed), flag);
    }
}
