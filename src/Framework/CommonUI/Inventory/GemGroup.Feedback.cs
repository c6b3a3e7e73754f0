/*
 * Plays gem feedback, where the chime, the icon pop and the vibration each keep the real time of
 * their last run and drop a call that comes too soon after it. GreetGem joins the chime and the
 * icon pop; the text pop is separate and starts when a staged count goes up by one. Pops end at
 * the stored resting scales, so StoreRestingScales has to run before the first of them.
 */
namespace Halvorn.Framework;

// The pops, chimes and taps that greet each gem. They are throttled, since dozens can arrive in one frame.
public sealed partial class GemGroup
{
    private const float TEXT_POP_DURATION = 0.2f;
    private const float ICON_POP_DURATION = 0.05f;

    private Vector3 initialTextScale;
    private Vector3 initialIconScale;
    private Tween? countScaleTweener;
    private Tween? gemScaleTweener;
    private float currentGemPitch = 1;
    private float lastGemSoundTime;
    private float lastGemParticleVibrateTime;
    private float lastScaleTime;

    private SceneObject icon => field ??= Object.Child("Icon");

    private static Tween Pop(SceneObject target, Vector3 peak, Vector3 rest, float duration)
    {
        target.LocalScale = peak;
        return target.TweenScale(rest, duration).Eased(Ease.Linear).InRealTime();
    }

    private void StoreRestingScales()
    {
        // Running pops jump to their end first; otherwise a swollen size would be stored as the
        // resting one and stay.
        countScaleTweener?.Kill(complete: true);
        gemScaleTweener?.Kill(complete: true);
        (initialTextScale, initialIconScale) = (text.Object.LocalScale, icon.LocalScale);
    }

    private void PopText() =>
        countScaleTweener = Pop(text.Object, ADD_GEM_TEXT_SCALE, initialTextScale, TEXT_POP_DURATION);

    private void GreetGem()
    {
        PlayGemCollectSound();
        PlayGemScaleAnimation();
    }

    /// <summary>
    /// Each chime is higher than the one before, until a pause; in a bonus level the run never breaks.
    /// </summary>
    private void PlayGemCollectSound()
    {
        // Tested before the time is renewed below, as the pause is measured from the last chime
        // let through.
        if (HasPassed(GEM_PITCH_TIMEOUT, lastGemSoundTime) && !LevelManager.instance.bonusActivated)
            currentGemPitch = 1;
        if (!HasPassed(GEM_SOUND_MIN_INTERVAL, lastGemSoundTime))
            return;

        lastGemSoundTime = GameTime.RealTimeSinceStart;
        AudioManager.Sfx.Play("gem-pickup")?.SetPitch(currentGemPitch);
        // Dropped calls don't get here, so the first three chimes of a run have pitches 1, 1.02
        // and 1.04, however many gems came between.
        currentGemPitch += GEM_PITCH_STEP;
    }

    private void PlayGemScaleAnimation()
    {
        if (!HasPassed(GEM_SCALE_MIN_INTERVAL, lastScaleTime))
            return;

        lastScaleTime = GameTime.RealTimeSinceStart;
        gemScaleTweener?.Kill(complete: true);
        gemScaleTweener = Pop(icon, GEM_ABSORB_SCALE, initialIconScale, ICON_POP_DURATION);
    }

    private void Vibrate()
    {
        if (!HasPassed(GEM_PARTICLE_VIBRATE_MIN_INTERVAL, lastGemParticleVibrateTime))
            return;

        lastGemParticleVibrateTime = GameTime.RealTimeSinceStart;
        VibrationManager.Selection();
    }
}
