/*
 * Opening the chest room clears the win screen and the race's displays at once and keeps gems on
 * show, whereas skin progress fades in.
 */
namespace Steplings;

// The screens to which the win screen hands over.
internal sealed partial class UiManager
{
    private void OpenChestRoom()
    {
        Show<ChestRoomMenu>(animated: false);
        counters.ShowGemsIfUsed();
        counters.HideKeysIfUsed();
        HideProgressBar();
        HideScoreGroup();
        Hide<WinMenu>(animated: false);
        Hide<TimeCount>(animated: false);
    }

    private void OpenSkinProgress()
    {
        Hide<TimeCount>();
        Show<ProgressSkinsMenu>(fade: true);
    }
}
