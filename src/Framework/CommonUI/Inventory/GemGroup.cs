using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>
/// Shows the inventory's gems. A single gem counts at once; a larger gain waits for the first flying gem to arrive and
/// then rolls up, and a loss rolls down.
/// </summary>
public sealed partial class GemGroup : InventoryCounter
{
    private const float ROLL_UP_DURATION = 0.75f;
    private const float ROLL_DOWN_DURATION = 0.4f;

    private bool listenersInitialized;
    private Tween? countTweener;
    private long count;

    /// <summary>The number in the label.</summary>
    private long tweeningCount;

    private long countAfterAnimation;
    private bool countChanged;
    private bool countIncreased;
    private bool largeCountChange;
    private bool waitingForParticles;
    private float particleWaitStartTime;

    protected override void Frame()
    {
        if (waitingForParticles && HasPassed(MAX_PARTICLE_WAIT, particleWaitStartTime))
            AnimateCount();
        if (countChanged)
            StageChange();
    }

    /// <summary>The screen manager calls it at the start of every level.</summary>
    private void StartLevel()
    {
        if (instance is null)
            Singleton.SetInstance(this);

        StoreRestingScales();
        if (!listenersInitialized)
            AddListeners();
        ResetCount();
    }

    /// <summary>Fades in, and catches up with what happened while the counter was hidden.</summary>
    private void FadeIn()
    {
        base.Show();
        NoteCount(InventoryManager.instance.GetGemCount());
    }

    /// <summary>Notes a new count, which is staged in the next frame.</summary>
    private void NoteCount(long newCount)
    {
        countIncreased = newCount > count;
        largeCountChange = Math.Abs(newCount - count) > 1;
        countChanged = true;
        count = newCount;
    }

    private static bool HasPassed(float seconds, float since) => GameTime.RealTimeSinceStart - since > seconds;

    private void AddListeners()
    {
        listenersInitialized = true;
        EventManager.AddListener<Events.Core.Init>(this, ResetCount);
        EventManager.AddListener<AddItem>(this, Hear);
        EventManager.AddListener<ItemCountChanged>(this, change => NoteCount(change.count));
        EventManager.AddListener<Events.UI.ItemParticleAbsorbed>(this, Hear);
    }

    /// <summary>Shows the inventory's count as it is, with nothing left to stage.</summary>
    private void ResetCount()
    {
        countAfterAnimation = count = InventoryManager.instance.GetGemCount();
        countChanged = false;
        currentGemPitch = 1;
        ShowCountAtOnce();
    }

    private void Hear(AddItem added)
    {
        if (added.count == 1)
            GreetGem();
    }

    private void Hear(Events.UI.ItemParticleAbsorbed absorbed)
    {
        if (absorbed.id != BasicItems.GEM)
            return;

        GreetGem();
        if (waitingForParticles)
            AnimateCount();
        Vibrate();
    }

    private void StageChange()
    {
        countChanged = false;
        countScaleTweener?.Kill(complete: true);
        if (!largeCountChange)
        {
            ShowCountAtOnce();
            if (countIncreased)
                PopText();
            return;
        }

        countAfterAnimation = count;
        if (!countIncreased)
            AnimateCount();
        else if (!waitingForParticles)
            (waitingForParticles, particleWaitStartTime) = (true, GameTime.RealTimeSinceStart);
    }

    private void ShowCountAtOnce()
    {
        StopCounting();
        Write(count);
    }

    private void AnimateCount()
    {
        StopCounting();
        var (from, to) = (tweeningCount, countAfterAnimation);
        float duration = countIncreased ? ROLL_UP_DURATION : ROLL_DOWN_DURATION;
        countTweener = Tween.Between(0, 1, duration, share => Write(to - (long)((to - from) * (1.0 - share))))
            .Eased(Ease.OutQuad).InRealTime().For(text);
    }

    private void StopCounting()
    {
        waitingForParticles = false;
        countTweener?.Kill();
    }

    private void Write(long number) => text.Text = $"{tweeningCount = number}";
}
