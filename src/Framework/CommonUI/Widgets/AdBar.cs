namespace Halvorn.Framework;

/// <summary>A strip that keeps room for the banner advert. Once there is no banner, it goes for good.</summary>
public sealed partial class AdBar : Component
{
    /// <summary>In front of the models on the canvas.</summary>
    private const float DEPTH = -300;

    private bool safeAreaInitialized;

    internal static bool IsBannerExpected =>
        AdManager.instance.AreBannerAdsEnabled() && !IapManager.instance.IsNoAdsPurchased();

    /// <summary>How much of the screen's bottom is unsafe, in the units of an element's canvas.</summary>
    internal static float GetBottomInset(SceneObject element) =>
        Host.Current.Device.SafeArea.Y * SafeAreaUiElement.GetCanvasScale(element);

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, Fit);
        Fit();
        Object.LocalPosition = Object.LocalPosition with { Z = DEPTH };
    }

    private void Fit()
    {
        if (!Object.IsActiveSelf)
            return;

        if (!IsBannerExpected)
        {
            Object.SetActive(false);
        }
        else if (!safeAreaInitialized)
        {
            safeAreaInitialized = true;
            Object.Rect.SizeDelta += new Vector2(0, GetBottomInset(Object));
        }
    }
}
