namespace Halvorn.Framework;

/// <summary>A strip that keeps room for the banner advert. Once there is no banner, it goes for good.</summary>
public sealed class AdBar : Component
{
    /// <summary>In front of the models on the canvas.</summary>
    private const float DEPTH = -300;

    private bool safeAreaInitialized;

    public static bool IsBannerExpected =>
        AdManager.instance.AreBannerAdsEnabled() && !IapManager.instance.IsNoAdsPurchased();

    /// <summary>How much of the screen's bottom is unsafe, in the units of an element's canvas.</summary>
    public static float GetBottomInset(SceneObject element) =>
        Host.Current.Device.SafeArea.Y * SafeAreaUiElement.GetCanvasScale(element);

    public void Check()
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

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, Check);
        Check();
        Object.LocalPosition = Object.LocalPosition with { Z = DEPTH };
    }
}
