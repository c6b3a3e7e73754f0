namespace Halvorn.Framework;

/// <summary>The skins screen: a tab for each pack, and the pack's skins on pages of nine.</summary>
public sealed class SkinsMenu : UiElement
{
    public const int SKINS_PER_PAGE = 9;

    public const float APPEAR_DURATION = 0.25f;

    public static SkinsMenu instance => Singleton.Get<SkinsMenu>();

    /// <summary>The template of a tab, with a <see cref="SkinsMenuTabButton"/>.</summary>
    public SceneObject tabButton { get; init; } = null!;

    /// <summary>The template of a pack's pages: a <see cref="PagedList"/> over its child "Content".</summary>
    public SceneObject skinPack { get; init; } = null!;

    public SceneObject skinPage { get; init; } = null!;

    /// <summary>The template of a cell, with a <see cref="SkinsMenuPageElement"/>.</summary>
    public SceneObject skinPageElement { get; init; } = null!;

    public bool populated { get; private set; }

    /// <summary>The line under the tabs, which lies over all but the shown pack's. None with a single pack.</summary>
    public SceneObject? tabsStroke { get; private set; }

    private static SkinsManager Skins => SkinsManager.instance;

    private SkinsMenuPagesManager pages => Object.Get<SkinsMenuPagesManager>("Panel/PageIndicator");

    /// <summary>Builds the tabs and the pages, the first time it is called.</summary>
    public void Populate()
    {
        if (!populated)
            PopulateInternal();
        populated = true;
    }

    public override void OnShow()
    {
        pages.OnOpen();
        if (Skins.SkinsMenuHasAppearAnimation())
            PlayPanelAnimation(appear: true);
        Journey.Send("SkinsMenu");
    }

    public override void OnHide()
    {
        pages.CutPurchaseShort();
        EventManager.Call<Events.Skins.SkinPreviewEnd>();
        if (Skins.SkinsMenuHasAppearAnimation())
            PlayPanelAnimation(appear: false);
    }

    public override bool HandleBackButton()
    {
        if (pages.IsBuyInProgress())
            return true;

        AudioManager.Sfx.Play("click");
        OnBackButtonPressed();
        return true;
    }

    public void OnBackButtonPressed() => UiManagerBase.main?.Invoke(UiMethods.HIDE_SKINS_MENU);

    public void OnNextPageButtonPressed() => pages.SetNextPage();

    public void OnPreviousPageButtonPressed() => pages.SetPreviousPage();

    protected override void Created() => Singleton.SetInstance(this);

    /// <summary>Builds the tabs and the pages anew.</summary>
    public void PopulateInternal()
    {
        BuildTabs();

        var packs = Object.Child("Panel/Skins");
        DestroyChildren(packs);
        foreach (var pack in Skins.skinPacks)
            BuildPages(pack, skinPack.Copy(packs));

        pages.Init();
    }

    /// <summary>Destroys everything below the object, which itself stays.</summary>
    public void DestroyChildren(SceneObject transform) => transform.DestroyChildren();

    private void BuildTabs()
    {
        bool hasTabs = Skins.GetSkinPackCount() > 1;
        var container = Object.Child("Panel/Tabs/Buttons");
        tabsStroke = container.Children.FirstOrDefault(child => child.Find<SkinsMenuTabButton>() is null);
        foreach (var child in container.Children.Where(child => child != tabsStroke).ToList())
            child.Destroy();

        Object.Child("Panel/NoTabDecoration").SetActive(!hasTabs);
        container.Parent!.SetActive(hasTabs);
        for (int i = 0; hasTabs && i < Skins.GetSkinPackCount(); i++)
        {
            var tab = tabButton.Copy(container);
            tab.Get<SkinsMenuTabButton>().OnCreate(Skins.GetSkinPackId(i), i);
            tab.SiblingIndex = 0;
        }
    }

    /// <summary>Only full pages are built.</summary>
    private void BuildPages(SkinsManager.SkinPack pack, SceneObject pageSet)
    {
        pageSet.Name = pack.id;
        var fullPages = pack.skins.Chunk(SKINS_PER_PAGE).Where(skins => skins.Length == SKINS_PER_PAGE);
        foreach (var (index, skins) in fullPages.Index())
        {
            var page = skinPage.Copy(pageSet.Child("Content"));
            page.Name = $"{index + 1}";
            foreach (var skin in skins)
            {
                var cell = skinPageElement.Copy(page).Get<SkinsMenuPageElement>();
                cell.Init(pack.id, skin.id, pack.menuElementAnimation);
            }
        }
    }

    public void PlayAppearAnimation() => PlayPanelAnimation(appear: true);

    public void PlayDisappearAnimation() => PlayPanelAnimation(appear: false);

    /// <summary>The panel slides up from below the screen, or back down.</summary>
    public void PlayPanelAnimation(bool appear)
    {
        var panel = Object.Child("Panel").Rect;
        float below = -panel.Size.Y;
        Tween.KillAll(panel);
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = appear ? below : 0 };
        panel.TweenAnchoredPosition(Axis.Y, appear ? 0 : below, APPEAR_DURATION).Eased(Ease.OutQuad).InRealTime();
    }
}
