namespace Steplings.Content;

/// <summary>
/// Makes the light of a win swell up round the winner whenever it is switched on: it brightens over a few frames and
/// spreads while its screen fades it, where a light at full strength from its first frame washes out the whole picture.
/// Its dim middle stays over the winner's figure as the camera moves to frame the win.
/// </summary>
internal sealed class SwellingLight : Component
{
    /// <summary>Seconds until the light shows at full strength.</summary>
    private const float RISE = 0.1f;

    /// <summary>Seconds until it has spread to its full size.</summary>
    private const float SPREAD = 0.3f;

    /// <summary>Its size when it comes on, as a share of its full size.</summary>
    private const float START_SCALE = 0.8f;

    /// <summary>The middle of a standing figure, in world units above its feet.</summary>
    private const float FIGURE_MIDDLE = 1.35f;

    private Tween? rise;
    private Tween? spread;

    protected override void Enabled()
    {
        rise?.Kill();
        spread?.Kill();
        var light = Object.Get<Graphic>();
        light.Alpha = 0;
        Object.LocalScale = new Vector3(START_SCALE);
        rise = light.TweenAlpha(1, RISE).Eased(Ease.OutQuad).InRealTime();
        spread = Object.TweenScale(1, SPREAD).Eased(Ease.OutCubic).InRealTime();
        FollowWinner();
    }

    protected override void LateFrame() => FollowWinner();

    /// <summary>Only the player wins; without a figure in view the light stays where it was.</summary>
    private void FollowWinner()
    {
        if (Camera.Main is not { } camera || LevelGenerator.instance is not { Player: { Object.IsActive: true } winner })
            return;

        var middle = camera.WorldToViewport(winner.Object.Position + Vector3.Up * FIGURE_MIDDLE);
        if (middle.Z <= 0)
            return;

        var device = Host.Current.Device;
        Object.Rect.AnchoredPosition = (middle.XY - new Vector2(0.5f)) * device.Size / Canvas.Of(Object).PixelsPerUnit;
    }
}
