/*
 * Replays the player's last gain each time Open is called. The rows are first laid out around the
 * previous rank; after a delay the player's row counts to the new score while the container slides
 * and carries the rivals past it. PutOnTop takes the next rival from the manager's upward walk, so
 * rows have to be filled from bottom to top, and after ResetIteration. It serves both the first
 * layout and the recycling during the slide, with topElement marking the row above which the next
 * one goes.
 */
namespace Halvorn.Framework;

/// <summary>
/// The win screen's panel with the player's place in the ranking. After a gain the rivals scroll down past the player's
/// row; the few rows that leave at the bottom come back at the top as further rivals.
/// </summary>
public sealed partial class Leaderboards : UiElement
{
    private const float MOVEMENT_DELAY = 1;
    private const float GIVE_WAY_DURATION = 0.25f;

    private LeaderboardsElementPlayer playerElement = null!;
    private List<LeaderboardsElementRival> rivalElements = [];
    private Rect container = null!;
    private Rect topElement = null!;
    private SceneObject recycleThreshold = null!;
    private CanvasGroup addedScoreGroup = null!;
    private bool initialized;

    private static LeaderboardsManager ranking => LeaderboardsManager.instance;

    private Label addedScoreText => addedScoreGroup.Object.Get<Label>("Score");

    private void Open()
    {
        if (!initialized)
            SetUp();

        ranking.ResetIteration();
        // GetPreviousRank gives the position of the rival just above, or 0 at the top, so the
        // player stands one further: 0 is shown as #1.
        playerElement.Init(ranking.GetPreviousRank() + 1, ranking.GetPreviousScore(), "", null);
        // An earlier run may still be waiting out its delay, and would start its climb in the
        // middle of this showing.
        StopRoutines();
        StartRoutine(Animate());
    }

    private void WriteTitle() => Object.Get<Label>("Panel/Title").Text =
        LocalizationUtils.GetLocalizedString("Game", "leaderboards.title", CommonUi.Config.leaderboardsTitle);

    protected override void Disabled() => Tween.KillAll(this);

    private void SetUp()
    {
        initialized = true;
        var panel = Object.Child("Panel");
        playerElement = panel.GetBelow<LeaderboardsElementPlayer>();
        container = panel.Child("List/Container").Rect;
        rivalElements = container.Object.FindAllBelow<LeaderboardsElementRival>();
        recycleThreshold = panel.Child("List/RecycleThreshold");
        addedScoreGroup = Object.Get<CanvasGroup>("AddedScoreGroup");

        WriteTitle();
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, WriteTitle);
        if (CommonUi.Config.leaderboardsCustomScoreIcon is { } path)
        {
            var icon = addedScoreGroup.Object.Get<Image>("Icon").Sprite = Sprite.Load(path);
            panel.FindAllBelow<LeaderboardsElementBase>().ForEach(row => row.SetScoreIcon(icon));
        }
    }

    private IEnumerator<Wait> Animate()
    {
        int gain = ranking.GetCurrentScore() - ranking.GetPreviousScore();
        ShowGain(gain);
        ResetContainer();
        yield return Wait.RealSeconds(MOVEMENT_DELAY);

        playerElement.Animate(ranking.GetCurrentRank() + 1, ranking.GetCurrentScore(), MOVEMENT_DURATION, RANK_EASE);
        // Ranks shrink on a climb: from 10 to 7 the change is -3, so the container slides 3 * 45 =
        // 135 down.
        if (gain != 0)
            AnimateContainer(ranking.GetCurrentRank() - ranking.GetPreviousRank());
    }

    private void ShowGain(int gain)
    {
        Tween.KillAll(addedScoreGroup);
        addedScoreGroup.Alpha = 0;
        if (gain <= 0)
            return;

        addedScoreText.Text = $"{gain}";
        addedScoreGroup.TweenAlpha(1, 0.35f).Delayed(0.1f).Eased(Ease.Linear).InRealTime();
    }

    private void ResetContainer()
    {
        Tween.KillAll(this);
        container.AnchoredPosition = Vector2.Zero;
        foreach (var (index, row) in rivalElements.Index())
        {
            // Slot 0 is the player's.
            int slot = index - LeaderboardsManager.OPPONENTS_BELOW_PLAYER_COUNT;
            // With 3 opponents below, indexes 0 to 2 land at -135, -90 and -45, while index 3
            // skips the player's slot and lands at 45.
            PutOnTop(row, (slot < 0 ? slot : slot + 1) * MOVEMENT_PER_RANK, isBelowPlayer: slot < 0);
        }
    }

    private void AnimateContainer(int rankChange) => container
        .TweenAnchoredPosition(Axis.Y, rankChange * MOVEMENT_PER_RANK, MOVEMENT_DURATION)
        .Eased(RANK_EASE).InRealTime().OnUpdate(OnContainerMove).For(this);

    private void OnContainerMove()
    {
        float bottom = recycleThreshold.Position.Y;
        float playerTop = playerElement.Object.Child("Top").Position.Y;
        bool hasRecycled;
        // Repeated until a pass recycles nothing, since after a long frame a row put on top may
        // itself already be under the threshold.
        do
        {
            hasRecycled = false;
            foreach (var row in rivalElements)
            {
                if (row.Object.Position.Y < bottom)
                {
                    PutOnTop(row, topElement.AnchoredPosition.Y + MOVEMENT_PER_RANK, isBelowPlayer: false);
                    hasRecycled = true;
                }
                else if (!row.HasPassedUnderPlayer() && row.Object.Position.Y < playerTop)
                {
                    GiveWay(row);
                }
            }
        }
        while (hasRecycled);
    }

    /// <summary>
    /// Moves an overtaken row one extra slot down, over the player's. A row at 45 in a container
    /// that has slid to -45 would stop on the player's row; shifted to 0, it ends at -45, just
    /// below. The passed flag keeps later updates from shifting it again.
    /// </summary>
    private static void GiveWay(LeaderboardsElementRival row)
    {
        row.OnPassedUnderPlayer();
        var rect = row.Object.Rect;
        rect.TweenAnchoredPosition(Axis.Y, rect.AnchoredPosition.Y - MOVEMENT_PER_RANK, GIVE_WAY_DURATION).InRealTime();
    }

    private void PutOnTop(LeaderboardsElementRival row, float y, bool isBelowPlayer)
    {
        topElement = row.Object.Rect;
        // A recycled row may still be giving way, and that tween would pull it back down from its
        // new place.
        Tween.KillAll(topElement);
        topElement.AnchoredPosition = new Vector2(0, y);

        ranking.Iterate();
        row.Init(
            ranking.GetCurrentIterationRank(),
            ranking.GetCurrentIterationScore(),
            ranking.GetCurrentIterationName(),
            ranking.GetCurrentIterationFlag());
        row.ResetPassed(isBelowPlayer);
    }
}
