using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

/// <summary>
/// Shows the inventory's gems. A single gem counts at once; a larger gain waits for the first flying gem to arrive and
/// then rolls up, and a loss rolls down.
/// </summary>
public sealed partial class GemGroup : InventoryCounter
{
    private const float MAX_PARTICLE_WAIT = 2;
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

    public static GemGroup? instance => Singleton.Find<GemGroup>();

    /// <summary>The screen manager calls it at the start of every level.</summary>
    public void Init()
    {
        if (instance is null)
            Singleton.SetInstance(this);

        StoreRestingScales();
        if (!listenersInitialized)
            AddListeners();
        OnInit();
    }

    /// <summary>Fades in, and catches up with what happened while the counter was hidden.</summary>
    public override void Show()
    {
        base.Show();
        OnGemChanged(InventoryManager.instance.GetGemCount());
    }

    /// <summary>Notes a new count, which is staged in the next frame.</summary>
    public void OnGemChanged(long newCount)
    {
        countIncreased = newCount > count;
        largeCountChange = Math.Abs(newCount - count) > 1;
        countChanged = true;
        count = newCount;
    }

    public void ForceFinishAnimations() => Tween.KillAll(text, complete: true);

    public void OnPlusClicked() => UiManagerBase.main?.Invoke(UiMethods.SHOW_SHOP);

    protected override void Frame()
    {
        if (waitingForParticles && HasPassed(MAX_PARTICLE_WAIT, particleWaitStartTime))
            AnimateCount();
        if (countChanged)
            StageChange();
    }

    private static bool HasPassed(float seconds, float since) => GameTime.RealTimeSinceStart - since > seconds;

    private void AddListeners()
    {
        listenersInitialized = true;
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<AddItem>(this, OnAddGems);
        EventManager.AddListener<ItemCountChanged>(this, OnGemCountChanged);
        EventManager.AddListener<Events.UI.ItemParticleAbsorbed>(this, OnItemAbsorbed);
    }

    /// <summary>Shows the inventory's count as it is, with nothing left to stage.</summary>
    public void OnInit()
    {
        countAfterAnimation = count = InventoryManager.instance.GetGemCount();
        countChanged = false;
        currentGemPitch = 1;
        ShowCountAtOnce();
    }

    public void OnGemCountChanged(ItemCountChanged change) => OnGemChanged(change.count);

    public void OnAddGems(AddItem added)
    {
        if (added.count == 1)
            GreetGem();
    }

    public void OnItemAbsorbed(Events.UI.ItemParticleAbsorbed absorbed)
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
