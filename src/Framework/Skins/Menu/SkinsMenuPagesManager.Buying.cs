/*
 * Sells a random locked skin of the current page for gems. OnBuyButtonPressed draws the targets,
 * promises the last one, blocks the controls, spends the gems and starts AnimateBuy. The purchase
 * ends either there or in CutPurchaseShort, when the screen hides or the application pauses or
 * quits. Both bring the same challenge to 1 and then call UpdateBuyInProgress(false), which frees
 * the controls.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// Buying: the gems go at the press, a highlight runs over the page's locked skins, and the last it touches is unlocked.
public sealed partial class SkinsMenuPagesManager
{
    /// <summary>
    /// The most cells a purchase touches, the bought one included: up to seven are passed over
    /// before it.
    /// </summary>
    private const int DRAWS = 8;
    private const float HIGHLIGHT_SCALE = 1.1f;
    private const float GROW_DURATION = 0.18f;
    private const float SHRINK_DURATION = 0.084f;
    private const float HIGHLIGHT_GAP = 0.024f;
    private const float SUSPENSE = 0.1f;
    private const float AFTERGLOW = 0.3f;

    private bool buyInProgress;
    private Routine? buyAnimation;
    private SkinChallenge? paidFor;

    public bool IsBuyInProgress() => buyInProgress;

    public void OnBuyButtonPressed()
    {
        int price = skins.GetSkinPrice(currentSkinType, GetPageIndex());
        var candidates = LockedCells(GetPageIndex());
        // The empty list must be turned away here, since DrawTargets draws from it at once.
        if (buyInProgress || candidates.Count == 0 || !IsPageBuyable(currentSkinType, GetPageIndex()) || !CanAfford(price))
            return;

        // The skin is drawn and stored before the gems go, so that no kill can leave the gems spent and the skin locked.
        var targets = DrawTargets(candidates);
        // Kept so that CutPurchaseShort can hand over the very skin that the animation is heading
        // for.
        paidFor = targets[^1].challenge;
        skins.Promise(targets[^1].GetSkinType(), targets[^1].GetId());

        UpdateBuyInProgress(true);
        EventManager.Call(new Events.Progression.SpendItem(BasicItems.GEM, price));
        Analytics.SendSpendGems(price, Analytics.GemSink.SKIN);
        Journey.Send("BuySkin");
        // UpdateBuyInProgress has already updated the tabs, but before the gems were spent.
        UpdateTabs(justOpened: false);
        buyAnimation = StartRoutine(AnimateBuy(targets));
    }

    /// <summary>Hands over at once a skin that has been paid for, and frees the screen.</summary>
    internal void CutPurchaseShort()
    {
        if (!buyInProgress)
            return;

        // Stopped first, or the animation would run on and free the controls a second time.
        buyAnimation?.Stop();
        // Meets a target of 1, such as that of SampleSkinChallengeBuy. If the animation is already
        // in its afterglow, the challenge is finished and SetProgress doesn't run OnFinished
        // again.
        paidFor?.SetProgress(1);
        UpdateBuyInProgress(false);
    }

    /// <summary>A game in the background may be ended without another word.</summary>
    protected override void ApplicationPaused() => CutPurchaseShort();

    protected override void ApplicationQuitting() => CutPurchaseShort();

    private static bool CanAfford(int price) => InventoryManager.instance.GetGemCount() >= price;

    private static List<SkinsMenuPageElement> DrawTargets(List<SkinsMenuPageElement> candidates)
    {
        List<SkinsMenuPageElement> targets = [HRandom.Random(candidates)];
        // With a single candidate no draw could differ from the last, and the loop would never
        // end; that cell is then bought without a run-up.
        while (candidates.Count > 1 && targets.Count < DRAWS)
        {
            // A cell may come up again later, but not twice running, so the highlight visibly
            // moves at each step.
            if (HRandom.Random(candidates) is var drawn && drawn != targets[^1])
                targets.Add(drawn);
        }

        return targets;
    }

    private static IEnumerator<Wait> Highlight(SceneObject cell)
    {
        VibrationManager.Selection();
        new Sequence().For(cell).InRealTime()
            .Append(cell.TweenScale(new Vector3(HIGHLIGHT_SCALE, HIGHLIGHT_SCALE, 1), GROW_DURATION))
            .Append(cell.TweenScale(1, SHRINK_DURATION));
        // Waits 0.204 s of the animation's 0.264 s, so the next cell starts to grow while this one
        // is still shrinking. Seven passed cells and the suspense thus take about 1.53 s.
        yield return Wait.RealSeconds(GROW_DURATION + HIGHLIGHT_GAP);
    }

    private List<SkinsMenuPageElement> LockedCells(int pageIndex) =>
        [.. Cells(pageIndex).Select(cell => cell.Get<SkinsMenuPageElement>()).Where(cell => cell.skin.locked)];

    public IEnumerator<Wait> AnimateBuy(List<SkinsMenuPageElement> targets)
    {
        foreach (var passed in targets[..^1])
            yield return Wait.For(Highlight(passed.Object));
        if (targets.Count > 1)
            yield return Wait.RealSeconds(SUSPENSE);

        var bought = targets[^1];
        SkinModels.Celebrate(panel.Get<ParticleEmitter>("Effects/BuyEffect"), over: bought.Object);
        VibrationManager.Heavy();
        // The unlock itself: reaching the target runs the challenge's OnFinished. The controls
        // stay blocked through the afterglow that follows.
        bought.challenge.SetProgress(1);

        yield return Wait.RealSeconds(AFTERGLOW);
        UpdateBuyInProgress(false);
    }

    public void UpdateBuyInProgress(bool value)
    {
        // Set before UpdateButtons is called below, which leaves the offers untouched while this
        // is true.
        buyInProgress = value;
        var screen = panel.Parent!;
        screen.Get<Button>("TopBar/BackButton").IsInteractable = !value;
        screen.Get<Button>("PreviewArea").IsInteractable = !value;
        buyButton.Get<CanvasGroup>().BlocksPointer = !value;
        if (value)
        {
            Ui.PlayDisappearAnimation(panel.Child("Buttons"));
        }
        else
        {
            UpdateButtons(GetPageIndex());
            Ui.PlayAppearAnimation(panel.Child("Buttons"));
        }

        UpdateTabs(justOpened: false);
    }
}
