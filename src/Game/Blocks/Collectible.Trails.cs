namespace Steplings;

// The streak that a block draws on its way onto a stack.
public sealed partial class Collectible
{
    private const float TRAIL_FADE_DURATION = 0.5f;

    private TrailRenderer[] trailRenderers = [];
    private Color trailColor;
    private Tween? trailFade;
    private Action<float> setTrailOpacity = null!;
    private Action endTrail = null!;

    public void SetTrailActive(bool active)
    {
        foreach (var trail in trailRenderers)
            trail.IsEnabled = active;
    }

    /// <summary>Shows the trails for some seconds of game time, then lets them fade.</summary>
    public IEnumerator<Wait> ShowTrail(float duration)
    {
        trailFade?.Kill();
        SetTrailOpacity(1);
        SetTrailActive(true);
        yield return Wait.Seconds(duration);
        trailFade = Tween.Between(1, 0, TRAIL_FADE_DURATION, setTrailOpacity).For(this).OnComplete(endTrail);
    }

    private void EndTrail()
    {
        trailFade?.Kill();
        SetTrailActive(false);
    }

    private void SetTrailOpacity(float opacity) => SetTrailColor(trailColor with { A = opacity });

    private void SetTrailColor(Color color)
    {
        trailColor = color;
        foreach (var trail in trailRenderers)
            trail.StartColor = trail.EndColor = color;
    }
}
