/*
 * Keeps a part's overlay in step with its reward: Init sets it from the stored state when the
 * wheel is set up, and OnSelected animates it at the payout.
 */
namespace Halvorn.Framework;

/// <summary>One part of the wheel. Its child "UsedOverlay" darkens it once it has paid.</summary>
public sealed class RoulettePart : Component
{
    private static readonly Color USED_COLOR = new(0.2f, 0.2f, 0.2f, 0.7f);

    private Image usedOverlay => Object.Get<Image>("UsedOverlay");

    public void Init(int index) => SetOverlay(!Roulette.instance.IsRewardAvailable(index), USED_COLOR);

    /// <summary>Flashes, and stays dark.</summary>
    public void OnSelected()
    {
        // Starts from transparent white, so the flash fades in without a dark frame first.
        SetOverlay(true, Color.White with { A = 0 });
        new Sequence().For(usedOverlay).InRealTime()
            .Append(usedOverlay.TweenColor(Color.White, 0.05f).Eased(Ease.Linear))
            .AppendInterval(0.1f)
            .Append(usedOverlay.TweenColor(USED_COLOR, 0.5f).Eased(Ease.Linear));
    }

    private void SetOverlay(bool isShown, Color color)
    {
        // A flash still running would write its colours over the new one.
        Tween.KillAll(usedOverlay);
        usedOverlay.Object.SetActive(isShown);
        usedOverlay.Color = color;
    }
}
