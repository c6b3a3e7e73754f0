using Halvorn.Framework.Events.Skins;

namespace Halvorn.Framework;

/// <summary>
/// Runs the skins screen: which pack and page it shows, and what that page offers. It sits on "Panel/PageIndicator",
/// and its children are the indicator's circles.
/// </summary>
public sealed partial class SkinsMenuPagesManager : Component
{
    private const float INDICATOR_FADE_DURATION = 0.15f;
    private const float CELL_APPEAR_INTERVAL = 0.06f;

    private static readonly Color OTHER_PAGE_COLOR = new(0, 0.58f, 0.89f);

    private string currentSkinType = "";
    private bool initialized;
    private bool newIndicators;

    /// <summary>Exists once the screen has been built.</summary>
    public static SkinsMenuPagesManager instance => Singleton.Get<SkinsMenuPagesManager>();

    /// <summary>The template of a circle, whose last child is the image that takes its colour.</summary>
    public SceneObject pageIndicatorCirclePrefab { get; init; } = null!;

    private static SkinsManager skins => SkinsManager.instance;

    private SceneObject panel => Object.Parent!;

    private SceneObject tabContainer => panel.Child("Tabs/Buttons");

    private List<SkinsMenuTabButton> tabs => tabContainer.FindAllBelow<SkinsMenuTabButton>();

    private PagedList shownPack => panel.Child("Skins").Get<PagedList>(currentSkinType);

    private IReadOnlyList<SceneObject> pages => shownPack.Object.Child("Content").Children;

    public void Init() => Singleton.SetInstance(this);

    public void OnOpen()
    {
        InitFirstTime();
        UpdateTabs(justOpened: true);

        // Gems, keys and skins may have come in since the screen was last open.
        UpdateButtons(GetPageIndex());
        EventManager.Call(new SkinPreviewStart(currentSkinType));
        ResetSkinsAnimation(GetPageIndex());
    }

    public void OnTabClicked(string id)
    {
        if (id == currentSkinType)
            return;

        SetSkinType(id);
        MakeSkinsAppearAnimated(0);
    }

    public void UpdateTabs(bool justOpened)
    {
        UpdateTabsStates();
        UpdateTabsNotifications(justOpened);
    }

    public int GetPageIndex() => shownPack.CurrentPage;

    public int GetPageCount() => pages.Count;

    public int GetLockedSkinCount(int pageIndex) => LockedCells(pageIndex).Count;

    public void SetNextPage() => StartRoutine(GoToPage(GetPageIndex() + 1));

    public void SetPreviousPage() => StartRoutine(GoToPage(GetPageIndex() - 1));

    public void SetPage(int pageIndex)
    {
        StartRoutine(GoToPage(pageIndex));
        if (pageIndex == 0)
            MakeSkinsAppearAnimated(0);
    }

    /// <summary>Waits for the first opening: it starts the preview, which takes the camera from the level.</summary>
    public void InitFirstTime()
    {
        if (initialized)
            return;

        initialized = true;
        foreach (var pack in panel.Child("Skins").Children)
            pack.Get<PagedList>().PageChanged += OnPageChange;
        SetSkinType(skins.GetSkinPackId(0));
        StartRoutine(DisableTabsLayout());
    }

    /// <summary>The tabs are reordered to bring one to the front, and must keep their places when they are.</summary>
    public IEnumerator<Wait> DisableTabsLayout()
    {
        yield return Wait.PhysicsStep;
        LayoutRule.SettleAll();
        tabContainer.Get<LayoutGroup>().IsEnabled = false;
    }

    public void SetSkinType(string type)
    {
        currentSkinType = type;
        Object.DestroyChildren();
        for (int i = 0; i < GetPageCount(); i++)
            pageIndicatorCirclePrefab.Copy(Object);
        newIndicators = true;

        foreach (var pack in panel.Child("Skins").Children)
            pack.SetActive(pack.Name == type);
        BringTabToFront();
        Ui.PlayAppearAnimation(shownPack.Object);
        OnPageChange(force: false);
        UpdateTabs(justOpened: false);
        EventManager.Call(new SkinPreviewStart(type));
    }

    public void UpdateTabsStates() => tabs.ForEach(tab => tab.UpdateState(tab.GetSkinPackId() == currentSkinType));

    public void UpdateTabsNotifications(bool justOpened) => tabs.ForEach(
        tab => tab.Object.GetBelow<SkinsNotificationController>().Refresh(tab.GetSkinPackId(), justOpened));

    private void BringTabToFront()
    {
        var tab = tabs.Find(tab => tab.GetSkinPackId() == currentSkinType);
        SkinsMenu.instance.tabsStroke?.SiblingIndex = int.MaxValue;
        tab?.Object.SiblingIndex = int.MaxValue;
    }

    private IEnumerator<Wait> GoToPage(int pageIndex)
    {
        yield return Wait.Frame;
        shownPack.GoTo(pageIndex);
    }

    /// <summary>What the list reports when it has come to rest on a page.</summary>
    public void OnPageChange(int index) => OnPageChange(force: false);

    /// <param name="force">Whether the page circles take their colours at once.</param>
    public void OnPageChange(bool force)
    {
        int pageIndex = GetPageIndex();
        for (int i = 0; i < GetPageCount(); i++)
        {
            var color = i == pageIndex ? Color.White : OTHER_PAGE_COLOR;
            PaintCircle(Object.Children[i].Children[^1].Get<Image>(), color, force || newIndicators);
            pages[i].Get<Image>().IsEnabled = i == pageIndex;
        }

        newIndicators = false;
        UpdateButtons(pageIndex);
    }

    private static void PaintCircle(Image circle, Color color, bool atOnce)
    {
        Tween.KillAll(circle);
        if (atOnce)
            circle.Color = color;
        else
            circle.TweenColor(color, INDICATOR_FADE_DURATION).InRealTime();
    }

    private IReadOnlyList<SceneObject> Cells(int pageIndex) => pages.ElementAtOrDefault(pageIndex)?.Children ?? [];

    public void MakeSkinsAppearAnimated(int pageIndex) =>
        StartRoutine(Ui.AppearInTurn(Cells(pageIndex), () => CELL_APPEAR_INTERVAL));

    public void ResetSkinsAnimation(int pageIndex)
    {
        foreach (var cell in Cells(pageIndex))
            cell.Get<AnimatedUiElement>().KillAnimation();
    }
}
