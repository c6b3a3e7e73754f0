namespace Halvorn.Framework;

/// <summary>One part of the wheel. Its child "UsedOverlay" darkens it once it has paid.</summary>
public sealed class RoulettePart : Component
{
    private static readonly Color USED_COLOR = new(0.2f, 0.2f, 0.2f, 0.7f);

    private Image UsedOverlay => Object.Get<Image>("UsedOverlay");

    public void Init(int index) => SetOverlay(!Roulette.instance.IsRewardAvailable(index), USED_COLOR);

    /// <summary>Flashes, and stays dark.</summary>
    public void OnSelected()
    {
        SetOverlay(true, Color.White with { A = 0 });
        new Sequence().For(UsedOverlay).InRealTime()
            .Append(UsedOverlay.TweenColor(Color.White, 0.05f).Eased(Ease.Linear))
            .AppendInterval(0.1f)
            .Append(UsedOverlay.TweenColor(USED_COLOR, 0.5f).Eased(Ease.Linear));
    }

    private void SetOverlay(bool isShown, Color color)
    {
        Tween.KillAll(UsedOverlay);
        UsedOverlay.Object.SetActive(isShown);
        UsedOverlay.Color = color;
    }
}
