namespace Halvorn.Framework;

// The leaderboard's keeper as the rest of the game sees it. The game's design names these members, and the panel and
// the bus call them; each hands its work to the private core in the other file.
public sealed partial class LeaderboardsManager
{
    public const string SAVE_FILE_NAME = "leaderboards.bin";
    public const int SAVE_FILE_VERSION = 0;

    public const int OPPONENTS_BELOW_PLAYER_COUNT = 3;

    public static LeaderboardsManager instance => Singleton.Get<LeaderboardsManager>();

    /// <summary>The rival that the walk stands on.</summary>
    public int currentIterationRank { get; private set; }

    public int currentIterationScore { get; private set; }

    public string currentIterationName { get; private set; } = "";

    public Sprite currentIterationFlag { get; private set; } = null!;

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

    public void SetPlayerName(string name) => Rename(name);

    /// <summary>
    /// Places the player, and makes <see cref="Iterate"/> begin with the rivals below the previous place.
    /// </summary>
    public void ResetIteration() => PlacePlayer();

    /// <summary>
    /// Makes the next rival upwards the current iteration. The ranks of those below the player count the player's row.
    /// </summary>
    public void Iterate() => NextRival();

    /// <summary>Moves the climb one position up.</summary>
    public void AdvanceIteration() => walk.AdvanceIteration();

    /// <summary>Makes the rival of a position the current iteration; the position decides its name and flag.</summary>
    public void SetCurrentIteration(int seed, int rank, int score) => SetRival(seed, rank, score);

    public void OnAddScore(Events.Leaderboards.AddScore gain) => AddGain(gain);

    // Not named by the design; the game's layout shares it.
    /// <summary>The longest name that the player may type; the game's layout holds the field to it.</summary>
    public const int MAX_NAME_LENGTH = 16;
}
