namespace Halvorn.Framework;

// A spin, from the press to the payout.
public sealed partial class RouletteMenu
{
    private const float SPIN_DURATION = 5;
    private const float SPIN_DEGREES = 1080;
    private const float PAUSE_AFTER_SPIN = 0.5f;
    private const float EFFECTS_DELAY = 1;
    private const float EFFECTS_FADE_DURATION = 1.5f;

    private bool spinning;

    /// <summary>The part that the turning wheel will stop on. It is owed from the moment it is drawn.</summary>
    private int? unpaidPart;

    private CanvasGroup rotationEffects => rotary.Get<CanvasGroup>("Effects");

    private bool canSpinForAd => !spinning && State.CanSpinForAd;

    public void OnSpinPressed()
    {
        if (spinning || !State.CanSpinForFree)
            return;

        Spin(spinButton);
        State.OnNormalSpin();
        Journey.Send("RouletteSpin");
    }

    public void OnExtraSpinPressed()
    {
        if (canSpinForAd)
            AdManager.instance.ShowRewardedAd("roulette", OnAdWatched, isWanted: () => IsOpen && canSpinForAd);
    }

    /// <summary>A game in the background may be ended without another word.</summary>
    protected override void ApplicationPaused() => PayOut();

    protected override void ApplicationQuitting() => Interrupt();

    private void OnAdWatched() => Spin(extraSpinButton);

    private void Spin(CanvasGroup pressedButton)
    {
        Ui.Hide(pressedButton);
        EventManager.Call<Events.Roulette.Spin>();
        StartRoutine(SpinTo(State.DrawPart()));
    }

    private IEnumerator<Wait> SpinTo(int part)
    {
        lastWaitCycleRotationSet++;
        (spinning, unpaidPart) = (true, part);

        // The spin is stored as it starts, so its part and prize are too, although the wheel shows them 5 s later.
        State.OnSelected(part);
        prizes.Promise(part);
        Ui.Hide(backButton);
        Ui.Hide(timeGroup);

        var end = new Vector3(0, 0, part * RouletteConfig.PART_ANGLE - SPIN_DEGREES);
        rotary.TweenLocalRotation(end, SPIN_DURATION, Turn.FullWay).Eased(Ease.InOutQuart).InRealTime();
        LightEffects();
        yield return Wait.RealSeconds(SPIN_DURATION);

        PayOut();
        yield return Wait.RealSeconds(PAUSE_AFTER_SPIN);

        spinning = false;
        ShowControls();
    }

    /// <summary>Ends whatever is under way; a spin pays at once.</summary>
    private void Interrupt()
    {
        StopRoutines();
        spinning = false;
        PayOut();
    }

    private void PayOut()
    {
        if (unpaidPart is not { } part)
            return;

        unpaidPart = null;
        TurnTo(part * RouletteConfig.PART_ANGLE);
        PutOutEffects();
        rotary.Children[part].Get<RoulettePart>().OnSelected();
        State.OnSelected(part);
        prizes.Pay(part);
    }

    private void TurnTo(float degrees)
    {
        Tween.KillAll(rotary);
        rotary.LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    private void LightEffects()
    {
        PutOutEffects();
        new Sequence().For(rotationEffects).InRealTime()
            .AppendInterval(EFFECTS_DELAY)
            .Append(rotationEffects.TweenAlpha(1, EFFECTS_FADE_DURATION).Eased(Ease.InQuart))
            .Append(rotationEffects.TweenAlpha(0, EFFECTS_FADE_DURATION).Eased(Ease.OutQuart));
    }

    private void PutOutEffects()
    {
        Tween.KillAll(rotationEffects);
        rotationEffects.Alpha = 0;
    }
}
