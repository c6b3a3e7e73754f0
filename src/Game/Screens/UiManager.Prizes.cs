namespace Steplings;

// The screens to which the win screen hands over.
internal sealed partial class UiManager
{
    public void ShowChestRoomMenu()
    {
        Show<ChestRoomMenu>(animated: false);
        ShowGemsIfUsed();
        HideKeysIfUsed();
        HideProgressBar();
        HideScoreGroup();
        Hide<WinMenu>(animated: false);
        Hide<TimeCount>(animated: false);
    }

    public void ShowSpecialSkinProgressMenu()
    {
        Hide<TimeCount>();
        Show<ProgressSkinsMenu>(fade: true);
    }
}
