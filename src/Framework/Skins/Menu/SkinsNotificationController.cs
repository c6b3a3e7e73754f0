namespace Halvorn.Framework;

/// <summary>A badge that counts a pack's new skins, and one more when the player can afford a skin of it.</summary>
public sealed class SkinsNotificationController : Component
{
    private bool initialized;
    private bool showing;
    private int cachedNewSkinCount = -1;
    private Label text = null!;
    private CanvasGroup canvasGroup = null!;

    /// <summary>The count over all packs, for the button that opens the skins screen.</summary>
    public static int GetCount() => GetNotificationCount(null);

    /// <param name="pack">Null for all packs.</param>
    public static int GetNotificationCount(string? pack) =>
        SkinsManager.instance.GetNewUnplayedSkinCount(pack) + (SkinsMenuPagesManager.IsAnySkinBuyable(pack) ? 1 : 0);

    /// <param name="justOpened">Whether a badge with nothing to count vanishes at once.</param>
    public void Refresh(string packId, bool justOpened)
    {
        Init();
        int count = GetNotificationCount(packId);
        if (count > 0 && !showing)
        {
            Ui.PlayAppearAnimation(Object);
            canvasGroup.Alpha = 1;
        }
        else if (count == 0 && showing)
        {
            Ui.PlayDisappearAnimation(Object);
        }

        showing = count > 0;
        if (!showing && justOpened)
            canvasGroup.Alpha = 0;
        if (showing && count != cachedNewSkinCount)
            (text.Text, cachedNewSkinCount) = ($"{count}", count);
    }

    protected override void BeforeFirstFrame() => Init();

    public void Init()
    {
        if (initialized)
            return;

        (text, canvasGroup, initialized) = (Object.Get<Label>("Text"), Object.Get<CanvasGroup>(), true);
        canvasGroup.Alpha = 0;
    }
}
