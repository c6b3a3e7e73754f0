namespace Steplings;

// The skins screen.
internal sealed partial class UiManager
{
    private bool levelOver;

    private void OpenSkins()
    {
        Hide<WinMenu>(animated: false);
        HideStartScreen(fade: false, animated: false);
        Hide<TimeCount>(animated: false);
        HideProgressBar();
        HideScoreGroup();
        Show<SkinsMenu>();
        CorvelAdManager.HideAd();
        counters.ShowGemsIfHidden();
        counters.HideKeysIfUsed();
    }

    private void CloseSkins()
    {
        if (levelOver)
        {
            SceneTransitionManager.instance.RestartGameScene();
            return;
        }

        ShowStartScreen();
        Hide<SkinsMenu>(animated: false);
        CorvelAdManager.ShowAd();
        ShowProgressBar();
        ShowScoreGroup();
        if (!wasBonusLevel)
            counters.ShowKeysIfUsed();

        // The gem counter goes back to what it is with the start screen, or it would be missing until the next level.
        if (config.hasGemGroup)
            counters.ShowGemsIfHidden();
        else
            counters.HideGems();
    }

    private void AnswerSkinsMenuQuery()
    {
        if (Singleton.Find<MessageManager>() is not null)
            MessageManager.Listen(Queries.SKINS_MENU, () => Object.FindBelow<SkinsMenu>(includeInactive: true)?.Object);
    }
}
