/*
 * Climbs the made-up ranking from the bottom to find the player's place, then hands out the rivals
 * around it one at a time. PlacePlayer climbs for the current score and then for the previous one,
 * which leaves walk and behindList at the previous place. NextRival goes on from that state,
 * emptying the queue before it climbs further. Init must have loaded the flags and limits first.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// Keeps the player's name and score for the offline leaderboard, finds the player's place in the made-up ranking and
/// supplies the rivals around it, from the bottom upwards.
/// </summary>
public sealed partial class LeaderboardsManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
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

    /// <summary>
    /// With a startingRank of 1000, positions 1000, 999 and 998 have no points and this is 997.
    /// </summary>
    private int lowestRankWithPoints => startingRank - RankingWalk.POSITIONS_WITHOUT_POINTS;

    private void Rename(string name)
    {
        playerName = name;
        Save();
    }

    private void PlacePlayer()
    {
        WalkTo(playerCurrentScore);
        playerCurrentRank = walk.Position;
        WalkTo(playerPreviousScore);
        // A previous score of 0 stops the climb at once, at 1000 in that example, and Min turns
        // this into 997.
        playerPreviousRank = Math.Min(walk.Position, lowestRankWithPoints);
    }

    private void NextRival()
    {
        // Must be read before the dequeue, which shrinks Count. With the walk at 500 and two
        // scores queued, successive calls handle positions 502, 501, 500 and 499.
        int position = walk.Position + behindList.Count;
        if (behindList.TryDequeue(out int score))
        {
            SetRival(position, rank: position + 1, score);
        }
        else
        {
            SetRival(position, rank: position, walk.Score);
            walk.AdvanceIteration();
        }
    }

    public override void InitFirstTime()
    {
        playerPreviousScore = playerCurrentScore = 0;
        Rename("You");
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        base.Init();
        EventManager.AddListener<Events.Leaderboards.AddScore>(this, AddGain);
        flagsConfig = ConfigFiles.Load<LeaderboardsFlagsConfig>("leaderboard-flags");
        flagWeights = [.. flagsConfig.flags.Select(flag => flag.weight)];
        (startingRank, maxScore) = (CommonUi.Config.leaderboardsStartingRank, CommonUi.Config.leaderboardsMaxScore);
    }

    protected override Action Read(GameSave save)
    {
        var (name, score) = (save.ReadString(""), save.ReadInt(0));
        // Both scores take the saved value, so they differ only once a gain arrives.
        return () => (playerName, playerPreviousScore, playerCurrentScore) = (name, score, score);
    }

    protected override void Write(GameSave save)
    {
        save.WriteString(playerName);
        save.WriteInt(playerCurrentScore);
    }

    private void AddGain(Events.Leaderboards.AddScore gain)
    {
        playerPreviousScore = playerCurrentScore;
        // Added as a long and then clamped: 2147483000 plus 1000 gives 2147483647 instead of
        // wrapping to a negative score.
        playerCurrentScore = int.CreateSaturating((long)playerCurrentScore + gain.score);
        Save();
    }

    private void WalkTo(int playerScore)
    {
        behindList.Clear();
        // A walk only goes up, so each search starts a new one. The queue ends up with the last
        // scores passed, which are below playerScore.
        for (walk = new RankingWalk(startingRank, maxScore); !walk.HasReached(playerScore); walk.AdvanceIteration())
        {
            if (behindList.Count == OPPONENTS_BELOW_PLAYER_COUNT)
                behindList.Dequeue();
            behindList.Enqueue(walk.Score);
        }
    }

    private void SetRival(int seed, int rank, int score)
    {
        // Even a player without points stands above the rivals who have none.
        if (score == 0 && rank != lowestRankWithPoints)
            rank++;

        // The seed is the position, not the rank, so a rival keeps its flag when its rank shifts.
        var flag = Sprite.Load(flagsConfig.flags[HRandom.Index(flagWeights, seed)].sprite);
        (currentIterationRank, currentIterationScore, currentIterationName, currentIterationFlag) =
            (rank, score, LeaderboardsNameGenerator.Generate(seed), flag);
    }
}
