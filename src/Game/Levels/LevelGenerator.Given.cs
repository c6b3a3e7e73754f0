namespace Steplings;

// The level builder as the rest of the game sees it. The game's design names and shapes these members, and the
// figures, the props and the screens call them; each hands its work to the private core in the other files.
public sealed partial class LevelGenerator
{
    public static LevelGenerator instance => Singleton.Get<LevelGenerator>();

    /// <summary>Made four physics steps after a level begins to load: too late for the handlers of Init.</summary>
    public PlayerCharacter Player { get; private set; } = null!;

    /// <inheritdoc cref="Player"/>
    public List<NonPlayerCharacter> NonPlayers { get; private set; } = [];

    /// <summary>From the start on. A figure finishes by leaving the last one.</summary>
    public LevelStage[] LevelStages { get; private set; } = [];

    /// <summary>From one block in a stack to the next.</summary>
    public float CollectibleHeight { get; private set; }

    /// <summary>The figure that previews skins.</summary>
    public SceneObject? skinStickmanPrefab { get; init; }

    /// <summary>The player, then the rivals, in a new list of the caller's own; empty while the level is being built.</summary>
    public List<Character> GetAllCharacters() => [.. characters];

    /// <summary>In percent, by whole stages.</summary>
    public int GetPlayerProgress() => LevelStages.Length == 0 ? 0 : Player.currentStage * 100 / LevelStages.Length;

    /// <summary>Greets a rival that finishes after the player has failed.</summary>
    public void RankExceptPlayer() => level!.GetBelow<Podium>().ShowConfetti();

    public void OnLoadLevel(Events.Progression.LoadLevel request) => BuildLevel(request);

    public void OnPlay() => TakeLevelKind();

    public void OnSkinChanged(Events.Skins.SkinChanged change) => RemeasureBlocks(change);

    public void OnSkinPreviewEnd() => RemeasureAfterPreview();

    public void OnWin() => FollowWinner();

    public void OnFail() => FollowLeader();

    public void OnSkip() => SkipLevel();
}
