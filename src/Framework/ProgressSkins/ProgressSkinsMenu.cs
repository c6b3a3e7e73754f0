/*
 * Shows how far the next gift skin has filled. OnShow resets the parts, builds the model with
 * CreateRewardObject and starts Reveal, which raises the bar and the model together through
 * ShowProgress. Reveal then forks: an unfinished gift brings only the next button, a full one the
 * claim button and, after a pause, the decline button. Claiming runs through a rewarded advert to
 * OnClaimed, while leaving restarts the game scene.
 */
namespace Halvorn.Framework;

/// <summary>Follows a win: the gift skin fills up a little further, and once it is full an advert claims it.</summary>
public sealed partial class ProgressSkinsMenu : UiElement
{
    private const float FILL_DELAY = 0.75f;
    private const float FILL_DURATION = 1;
    private const float HALO_TURN_DURATION = 7;

    /// <summary>
    /// Chosen in OnShow and read again in OnClaimed, so the skin that is paid is the one whose
    /// model was shown.
    /// </summary>
    private string skinId = "";

    private static ProgressSkinsManager gifts => ProgressSkinsManager.instance;

    private CanvasGroup nextButton => Object.Get<CanvasGroup>("NextButton");

    private CanvasGroup claimButton => Object.Get<CanvasGroup>("ClaimButton");

    private CanvasGroup declineButton => Object.Get<CanvasGroup>("DeclineButton");

    private CanvasGroup newSkinTitle => Object.Get<CanvasGroup>("Title");

    /// <summary>Plays as the title comes out, behind it.</summary>
    private SceneObject titleCelebration => Object.Child("TitleCelebration");

    /// <summary>Stands where the title comes, and shrinks away as it does.</summary>
    private CanvasGroup heading => Object.Get<CanvasGroup>("Heading");

    private CanvasGroup checkMark => Object.Get<CanvasGroup>("Panel/CheckMark");

    private CanvasGroup halo => Object.Get<CanvasGroup>("Panel/Halo");

    private SceneObject bar => Object.Child("Bar");

    private Image barFill => bar.Get<Image>("FillParent/Fill");

    private Label barText => bar.Get<Label>("Text");

    public override void OnShow()
    {
        StopRoutines();
        Tween.KillAll(this);
        foreach (var part in (CanvasGroup[])[nextButton, claimButton, declineButton, newSkinTitle, checkMark, halo])
            Ui.MakeInvisible(part);
        Ui.MakeVisible(heading);
        titleCelebration.SetActive(false);
        bar.SetActive(true);

        // The looped turn belongs to the halo's object, not to this screen, so it is ended
        // separately; otherwise showing the screen again would add a second turn.
        Tween.KillAll(halo.Object);
        halo.Object.TweenLocalRotation(new Vector3(0, 0, -360), HALO_TURN_DURATION, Turn.AddLocal)
            .Eased(Ease.Linear).Looped().InRealTime();

        skinId = gifts.GetCurrentSkinId();
        CreateRewardObject(SkinsManager.instance.FindSkin(ProgressSkinsManager.PackId, skinId)!.prefab);
        StartRoutine(Reveal());
    }

    public void OnClaimPressed() => AdManager.instance.ShowRewardedAd("progression-gift", OnClaimed);

    /// <summary>Also for declining the gift.</summary>
    public void OnNextPressed() => SceneTransitionManager.instance.RestartGameScene();

    protected override void Disabled()
    {
        Tween.KillAll(halo.Object);
        Tween.KillAll(gift);
    }

    /// <summary>
    /// With 7 levels per skin, the seventh win fills from 6/7 to 1, shown as 85% and 100%, and the
    /// gift is ready. The eighth win starts the next round, from 0 to 1/7, shown as 14%.
    /// </summary>
    private IEnumerator<Wait> Reveal()
    {
        (float previous, float current) = (gifts.GetSpecialSkinProgress(-1), gifts.GetSpecialSkinProgress(0));
        ShowProgress(previous);
        yield return Wait.RealSeconds(FILL_DELAY);

        Tween.Between(previous, current, FILL_DURATION, ShowProgress).For(this).InRealTime();
        // The extra 0.1 seconds let the fill reach its end before any button appears.
        yield return Wait.RealSeconds(FILL_DURATION + 0.1f);

        if (!gifts.IsSpecialSkinReady())
        {
            Ui.Show(nextButton);
            yield break;
        }

        Ui.Show(claimButton);
        Ui.Hide(heading);
        Ui.Show(newSkinTitle);
        titleCelebration.SetActive(true);
        Ui.Show(halo);
        yield return Wait.RealSeconds(AdConfigBase.instance.IsAggressive() ? 3 : 1);
        Ui.Show(declineButton);
    }

    private void ShowProgress(float progress)
    {
        barFill.FillAmount = progress;
        barText.Text = $"{(int)(progress * 100)}%";
        FillModel(progress);
    }

    private void OnClaimed()
    {
        // The decline button may still be on its way.
        StopRoutines();
        SkinsManager.instance.FindChallenge(ProgressSkinsManager.PackId, skinId)?.SetProgress(1);
        SkinsManager.instance.SetCurrentSkin(ProgressSkinsManager.PackId, skinId);

        bar.SetActive(false);
        Ui.MakeInvisible(claimButton);
        Ui.MakeInvisible(declineButton);
        Ui.Show(checkMark);
        Ui.Show(nextButton);
    }
}
