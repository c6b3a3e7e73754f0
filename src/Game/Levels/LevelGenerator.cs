using System.Collections.Immutable;

namespace Steplings;

/// <summary>Builds each level from its map, and knows its stages and figures.</summary>
public sealed partial class LevelGenerator : Component
{
    /// <summary>The air between two stacked blocks.</summary>
    internal const float BLOCK_GAP = 0.05f;

    private const float BONUS_COLLECTIBLE_HEIGHT = 0.435f;

    /// <summary>How long after the one before it a runner-up hops onto the stand.</summary>
    private const float RUNNER_UP_STAGGER = 0.1f;

    private ImmutableArray<Character> characters = [];
    private bool wasBonus;

    /// <summary>What <see cref="CollectibleHeight"/> is for the block skin that is being worn.</summary>
    internal static float MeasureCollectibleHeight() =>
        HMath.GetBounds(SkinPacks.Current(SkinPacks.BLOCK).prefab).Size.Y + BLOCK_GAP;

    /// <summary>The same figures as <see cref="GetAllCharacters"/>, without a new list: for what looks at them every frame.</summary>
    internal ImmutableArray<Character> Cast => characters;

    /// <summary>The racers still in the race, the furthest first: by stage, then by how far forward they are.</summary>
    private IEnumerable<Character> RacersInOrder() => characters
        .Where(character => !character.failed)
        .OrderByDescending(character => character.currentStage)
        .ThenByDescending(character => character.Object.Position.Z);

    /// <summary>
    /// Once the stand is up behind the winner: a rival that has won hops from the finish up onto the first place, so
    /// that the stand shows the whole result under the fail screen, whose picture is too small to read a winner before
    /// it as standing first; the player who has won stays before its place, as the camera behind it frames it. Then
    /// the runners-up come up onto theirs.
    /// </summary>
    private void TakePlaces(Character winner, Podium podium)
    {
        bool rivalWon = winner != Player;
        if (rivalWon)
            winner.HopOntoPodium(1, PlaceOf(podium, 0), winner.Object.Position, delay: 0);
        RankRunnersUp(winner, podium, hop: true, after: rivalWon ? RUNNER_UP_STAGGER : 0);
    }

    /// <summary>Where a figure stands on a place of the stand, counted from 0 for the first.</summary>
    private static Vector3 PlaceOf(Podium podium, int index) =>
        podium.ranks[index].Position + Vector3.Forward * podium.zOffset;

    /// <summary>
    /// Puts the racers who came nearest to the winner on the places after the first, so that the stand shows the whole
    /// result. When the player wins, the rivals stop where they are, and the two furthest on step up once the stand is
    /// there. A player beaten by a rival takes its own place among them, unless a lift or a slide carries it, which
    /// would take it off the stand again.
    /// </summary>
    /// <param name="hop">
    /// Whether they come up onto the stand from behind it, one after another, as it has just risen; after a skip the
    /// picture cuts to the stand, and they are there already.
    /// </param>
    /// <param name="after">How long the first of them waits before it hops.</param>
    private void RankRunnersUp(Character winner, Podium podium, bool hop, float after = 0)
    {
        var carrier = LevelStages[0].Object.Parent!.Parent;
        var runnersUp = RacersInOrder()
            .Where(racer => racer != winner && racer.Object.Parent == carrier)
            .Take(podium.ranks.Length - 1);
        foreach (var (index, racer) in runnersUp.Index())
        {
            // Whatever it was doing, it stands there still.
            racer.SetState(Character.State.IDLE, force: true);
            var place = PlaceOf(podium, index + 1);
            if (hop)
                racer.HopOntoPodium(index + 2, place, podium.Hidden(place), after + index * RUNNER_UP_STAGGER);
            else
                racer.Rank(index + 2, place);
        }
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Progression.LoadLevel>(this, BuildLevel);
        EventManager.AddListener<Events.Progression.Win>(this, FollowWinner);
        EventManager.AddListener<Events.Progression.Fail>(this, FollowLeader);
        EventManager.AddListener<Events.Skins.SkinChanged>(this, RemeasureBlocks);
        EventManager.AddListener<Events.Skins.SkinPreviewEnd>(this, RemeasureAfterPreview);
        EventManager.AddListener<Events.Progression.Start>(this, TakeLevelKind);
        EventManager.AddListener<Events.Progression.SkipLevel>(this, SkipLevel);

        // Three times what the build takes, so that the overlay never lifts on a half-built level.
        SceneTransitionManager.instance.SetExtraSceneLoadDelay(12 * Time.Step);
    }

    protected override void Frame()
    {
        if (SceneTransitionManager.instance.IsOverlayOpaque)
            PrepareMap(LevelManager.instance.PeekNextLevel());
    }

    private void TakeLevelKind()
    {
        wasBonus = LevelManager.instance.bonusActivated;
        CollectibleHeight = wasBonus ? BONUS_COLLECTIBLE_HEIGHT : MeasureCollectibleHeight();
    }

    private void RemeasureBlocks(Events.Skins.SkinChanged change)
    {
        if (change.type == SkinPacks.BLOCK)
            CollectibleHeight = MeasureCollectibleHeight();
    }

    private void RemeasureAfterPreview()
    {
        bool isBonus = LevelManager.instance.bonusActivated;
        CollectibleHeight = isBonus ? BONUS_COLLECTIBLE_HEIGHT : MeasureCollectibleHeight();
        if (!isBonus)
            Player.SetBlocksHeight();
    }

    private void FollowWinner() => OnEnd(Player);

    private void FollowLeader()
    {
        if (Player.failed)
            return;

        OnEnd(RacersInOrder().First());
    }

    private void OnEnd(Character leader)
    {
        if (wasBonus)
            return;

        StopRoutines();
        CameraController.Main.SetTarget(leader.Object, animate: false);
        if (leader.won && level!.GetBelow<Podium>() is var podium)
            podium.RiseBehind(leader.Object, () => TakePlaces(leader, podium));
    }

    private void SkipLevel()
    {
        var podium = level!.GetBelow<Podium>();
        Player.Rank(1, PlaceOf(podium, 0));
        RankRunnersUp(Player, podium, hop: false);
        EventManager.Call(new Events.Progression.Win(PlayerCharacter.WIN_REWARD, false, 0));
    }
}
