using Halvorn.Framework.Events.ChestRoom;

namespace Halvorn.Framework;

// The set of keys, and the buttons that take its place when it is used up.
public sealed partial class ChestRoomMenu
{
    private const int MAX_REFILLS = 2;
    private const float NO_THANKS_DELAY = 3;

    /// <summary>Of the present set.</summary>
    private int keyUsed;

    private int keyRefilled;
    private Routine? refillOffer;

    private CanvasGroup keyGroup => Object.Get<CanvasGroup>("Keys");

    private IconRow keys => Object.Get<IconRow>("Keys");

    private CanvasGroup keysText => Object.Get<CanvasGroup>("KeysText");

    private CanvasGroup keyRefillButton => Object.Get<CanvasGroup>("KeyRefillButton");

    private CanvasGroup noThanksButton => Object.Get<CanvasGroup>("NoThanksButton");

    private CanvasGroup nextButton => Object.Get<CanvasGroup>("NextButton");

    /// <summary>Lays a full set out, in place of any button.</summary>
    private void ResetKeyGroup()
    {
        refillOffer?.Stop();
        foreach (var button in (CanvasGroup[])[keyRefillButton, noThanksButton, nextButton])
            Ui.MakeInvisible(button);

        Ui.MakeVisible(keysText);
        Ui.MakeVisible(keyGroup);
        keys.Show(ChestRoomManager.MAX_KEYS);
        keys.WakeUp();
    }

    /// <returns>Whether it was the last of its set.</returns>
    private bool UseKey()
    {
        keyUsed++;
        keys.Show(ChestRoomManager.MAX_KEYS - keyUsed);
        return keyUsed == ChestRoomManager.MAX_KEYS;
    }

    private void OnKeysUsedUp()
    {
        Ui.FadeOut(keysText);
        Ui.FadeOut(keyGroup);
        if (keyRefilled < MAX_REFILLS && AdManager.instance.AreAdsEnabled())
            refillOffer = StartRoutine(ShowKeyRefillButtons());
        else
            ShowNextButton();
    }

    private IEnumerator<Wait> ShowKeyRefillButtons()
    {
        Ui.Show(keyRefillButton, fade: true);
        yield return AdManager.instance.IsRewardedAdReady() ? Wait.RealSeconds(NO_THANKS_DELAY) : Wait.Frame;
        Ui.Show(noThanksButton, fade: true);
    }

    private void ShowNextButton()
    {
        Ui.Show(nextButton, fade: true);
        keys.Clear();
    }

    private void OnKeyRefillClicked() =>
        AdManager.instance.ShowRewardedAd("chest-room-extra-keys", OnAdSeenSuccessfully);

    private void OnAdSeenSuccessfully()
    {
        if (!Showing)
            return;

        keyUsed = 0;
        keyRefilled++;
        EventManager.Call<RefillKey>();
        ResetKeyGroup();
    }
}
