using System.Collections.Immutable;

namespace Steplings;

/// <summary>Builds each level from its map, and knows its stages and figures.</summary>
public sealed partial class LevelGenerator : Component
{
    /// <summary>The air between two stacked blocks.</summary>
    public const float BLOCK_GAP = 0.05f;

    private const float BONUS_COLLECTIBLE_HEIGHT = 0.435f;

    private ImmutableArray<Character> characters = [];
    private bool wasBonus;

    public static LevelGenerator instance => Singleton.Get<LevelGenerator>();

    /// <summary>Made four physics steps after a level begins to load: too late for the handlers of Init.</summary>
    public PlayerCharacter Player { get; private set; } = null!;

    /// <inheritdoc cref="Player"/>
    public IReadOnlyList<NonPlayerCharacter> NonPlayers { get; private set; } = [];

    /// <summary>From the start on. A figure finishes by leaving the last one.</summary>
    public LevelStage[] LevelStages { get; private set; } = [];

    /// <summary>From one block in a stack to the next.</summary>
    public float CollectibleHeight { get; private set; }

    /// <summary>What <see cref="CollectibleHeight"/> is for the block skin that is being worn.</summary>
    public static float MeasureCollectibleHeight() =>
        HMath.GetBounds(SkinPacks.Current(SkinPacks.BLOCK).prefab).Size.Y + BLOCK_GAP;

    /// <summary>The player, then the rivals, in a new list of the caller's own; empty while the level is being built.</summary>
    public List<Character> GetAllCharacters() => [.. characters];

    /// <summary>The same figures as <see cref="GetAllCharacters"/>, without a new list: for what looks at them every frame.</summary>
    internal ImmutableArray<Character> Cast => characters;

    /// <summary>In percent, by whole stages.</summary>
    public int GetPlayerProgress() => LevelStages.Length == 0 ? 0 : Player.currentStage * 100 / LevelStages.Length;

    /// <summary>Greets a rival that finishes after the player has failed.</summary>
    public void RankExceptPlayer() => level!.GetBelow<Podium>().ShowConfetti();

    /// <summary>The rivals still in the race, the furthest first: by stage, then by how far forward they are.</summary>
    private IEnumerable<Character> RivalsInOrder() => characters
        .Where(character => character != Player && !character.failed)
        .OrderByDescending(character => character.currentStage)
        .ThenByDescending(character => character.Object.Position.Z);

    /// <summary>
    /// Puts the rivals who came nearest to the winner on the places after the first, so that the stand shows the
    /// whole result and not a winner beside empty places.
    /// </summary>
    private void RankRunnersUp(Character winner, Podium podium)
    {
        var runnersUp = RivalsInOrder().Where(rival => rival != winner).Take(podium.ranks.Length - 1);
        foreach (var (index, rival) in runnersUp.Index())
        {
            // Whatever it was doing, it stands there still.
            rival.SetState(Character.State.IDLE, force: true);
            rival.Rank(index + 2, podium.ranks[index + 1].Position + Vector3.Forward * podium.zOffset);
        }
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Progression.LoadLevel>(this, OnLoadLevel);
        EventManager.AddListener<Events.Progression.Win>(this, OnWin);
        EventManager.AddListener<Events.Progression.Fail>(this, OnFail);
        EventManager.AddListener<Events.Skins.SkinChanged>(this, OnSkinChanged);
        EventManager.AddListener<Events.Skins.SkinPreviewEnd>(this, OnSkinPreviewEnd);
        EventManager.AddListener<Events.Progression.Start>(this, OnPlay);
        EventManager.AddListener<Events.Progression.SkipLevel>(this, OnSkip);

        // Three times what the build takes, so that the overlay never lifts on a half-built level.
        SceneTransitionManager.instance.SetExtraSceneLoadDelay(12 * Time.Step);
    }

    protected override void Frame()
    {
        if (SceneTransitionManager.instance.IsOverlayOpaque)
            PrepareMap(LevelManager.instance.PeekNextLevel());
    }

    public void OnPlay()
    {
        wasBonus = LevelManager.instance.bonusActivated;
        CollectibleHeight = wasBonus ? BONUS_COLLECTIBLE_HEIGHT : MeasureCollectibleHeight();
    }

    public void OnSkinChanged(Events.Skins.SkinChanged change)
    {
        if (change.type == SkinPacks.BLOCK)
            CollectibleHeight = MeasureCollectibleHeight();
    }

    public void OnSkinPreviewEnd()
    {
        bool isBonus = LevelManager.instance.bonusActivated;
        CollectibleHeight = isBonus ? BONUS_COLLECTIBLE_HEIGHT : MeasureCollectibleHeight();
        if (!isBonus)
            Player.SetBlocksHeight();
    }

    public void OnWin() => OnEnd(Player);

    public void OnFail()
    {
        if (Player.failed)
            return;

        OnEnd(characters
            .Where(character => !character.failed)
            .OrderByDescending(character => character.currentStage)
            .ThenByDescending(character => character.Object.Position.Z)
            .First());
    }

    private void OnEnd(Character leader)
    {
        if (wasBonus)
            return;

        StopRoutines();
        CameraController.Main.SetTarget(leader.Object, animate: false);
        if (leader.won && level!.GetBelow<Podium>() is var podium)
            podium.RiseBehind(leader.Object, () => RankRunnersUp(leader, podium));
    }

    public void OnSkip()
    {
        var podium = level!.GetBelow<Podium>();
        Player.Rank(1, podium.ranks[0].Position + Vector3.Forward * podium.zOffset);
        EventManager.Call(new Events.Progression.Win(PlayerCharacter.WIN_REWARD, false, 0));
        if (!wasBonus)
            RankRunnersUp(Player, podium);
    }
}
