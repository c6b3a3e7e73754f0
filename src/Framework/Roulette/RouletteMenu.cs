/*
 * Readies the wheel when the screen is shown, and again when a period ends while it stays open.
 * OnShow settles a spin left under way, lets SetUpWheel put angle, parts, skins and free-spin
 * button in place, and starts WaitForReady, which repeats that setup at the end of a period. The
 * spinning code shares spinning and lastWaitCycleRotationSet with these methods: the first holds
 * back the way out and the refresh, the second tells whether the wheel must be turned.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>The screen of the lucky wheel. When a period ends while it is open, a fresh wheel comes in.</summary>
public sealed partial class RouletteMenu : UiElement
{
    private const float REFRESH_DURATION = 0.4f;
    private const float HALO_FADE_DURATION = 0.1f;

    private float? initialHaloParticlesRate;

    /// <summary>The period for which the wheel was last put at its resting angle.</summary>
    private int? lastWaitCycleRotationSet;

    private static Roulette State => Roulette.instance;

    private SceneObject rotary => Object.Child("Roulette/Parts");

    private PrizeBoard<SkinPrize> prizes =>
        field ??= new PrizeBoard<SkinPrize>(Object, rotary, State.Config.prizes, (packId, skin) => new(packId, skin));

    /// <summary>The skins placed on the parts for the current period, by part.</summary>
    public IReadOnlyDictionary<int, SkinPrize> selectedSkinPrizes => prizes.Selected;

    /// <summary>The skins drawn for the current period.</summary>
    public SkinPrize[] availableSkinPrizes => prizes.Available;

    private CanvasGroup wheelGroup => Object.Get<CanvasGroup>("Roulette");

    private CanvasGroup spinButton => Object.Get<CanvasGroup>("SpinButton");

    private CanvasGroup extraSpinButton => Object.Get<CanvasGroup>("ExtraSpinButton");

    private CanvasGroup backButton => Object.Get<CanvasGroup>("BackButton");

    private CanvasGroup timeGroup => Object.Get<CanvasGroup>("Time");

    private ParticleEmitter haloParticles => Object.Get<ParticleEmitter>("Roulette/Base/ParticleSystem");

    public override void OnShow()
    {
        // Must come first: it stops the WaitForReady loop of an earlier showing, which would
        // otherwise run beside the new one, and pays an owed part before SetUpWheel reads the
        // state.
        Interrupt();
        SetUpWheel();
        ShowControls();
        timeGroup.Object.Get<CountdownClock>().CountDownTo(() => State.NextTime, blinks: true);
        // OnHide sets the rate to 0, so the rate is recorded at the first showing and restored
        // from there later.
        haloParticles.Rate = initialHaloParticlesRate ??= haloParticles.Rate;
        StartRoutine(WaitForReady());
        Journey.Send("RouletteMenu");
    }

    public override void OnHide()
    {
        Interrupt();
        haloParticles.Rate = 0;
        foreach (ref var particle in haloParticles.Particles)
            particle.RemainingLifetime = HALO_FADE_DURATION;
    }

    public override bool HandleBackButton()
    {
        OnBackPressed();
        return true;
    }

    public void OnBackPressed()
    {
        if (!spinning)
            UiManagerBase.main?.Invoke(UiMethods.HIDE_ROULETTE_MENU);
    }

    private static void Offer(CanvasGroup button, bool isOffered)
    {
        if (isOffered)
            Ui.Show(button);
        else
            Ui.MakeInvisible(button);
    }

    private void SetUpWheel()
    {
        // Must precede the loop over the parts, since Init asks the state which rewards are still
        // available.
        if (State.IsReady() && State.GetUsedRewardsCount() > 0)
            State.ResetRewards();

        // Say the count is 4 and the wheel is ready: the seed is 4. The free spin makes the count
        // 5 and the wheel is no longer ready, so the seed is 5 - 1 = 4 again.
        int cycle = State.WaitCycleCount;
        // The angle is seeded by the count, so the same count gives the same angle. The added half
        // part rests the wheel between two stops: a draw of 3 gives 3.5 * 45 = 157.5 degrees,
        // while PayOut turns to multiples of 45.
        if (lastWaitCycleRotationSet != cycle)
            TurnTo((HRandom.Range(0, RouletteConfig.PART_COUNT, cycle) + 0.5f) * RouletteConfig.PART_ANGLE);
        lastWaitCycleRotationSet = cycle;

        // The index must match the part's place in rotary.Children, by which PayOut finds it.
        foreach (var (index, part) in rotary.FindAllBelow<RoulettePart>().Index())
            part.Init(index);
        PutOutEffects();

        // The free spin raises the count, and the skins must be the same before and after it.
        prizes.Show(choosesAnew: State.IsReady(), seed: State.IsReady() ? cycle : cycle - 1);
        Ui.Show(wheelGroup);
        Offer(spinButton, State.CanSpinForFree);
    }

    private void ShowControls()
    {
        Ui.Show(backButton);
        Ui.Show(timeGroup);
        Offer(extraSpinButton, State.CanSpinForAd && AdManager.instance.AreAdsEnabled());
    }

    /// <summary>
    /// Has no end of its own; Interrupt stops it along with any spin.
    /// </summary>
    private IEnumerator<Wait> WaitForReady()
    {
        while (true)
        {
            yield return Wait.For(State.WaitForNextEnd());
            // A period can end in mid-spin. The wheel is left alone until the prize is paid, then
            // a little longer so that the player sees it.
            if (spinning)
            {
                yield return Wait.Until(() => !spinning);
                yield return Wait.RealSeconds(PAUSE_AFTER_SPIN);
            }

            Ui.Hide(wheelGroup);
            Ui.Hide(spinButton);
            Ui.Hide(extraSpinButton);
            yield return Wait.RealSeconds(REFRESH_DURATION);

            // Null differs from any count, so SetUpWheel turns the wheel even if the field already
            // holds the current count.
            lastWaitCycleRotationSet = null;
            SetUpWheel();
        }
    }

    /// <summary>A skin that this screen holds out to the player.</summary>
    public sealed record SkinPrize(string packId, UnlockableSkin skin) : global::Halvorn.Framework.SkinPrize(packId, skin);
}
