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

    /// <summary>The refill buttons stand in place of a used-up set, and a refill would be granted now.</summary>
    private bool refillOffered;

    /// <summary>Refill adverts of this visit that have not answered yet.</summary>
    private int refillsPlaying;

    /// <summary>Counts the visits, so that an advert of one visit does not refill the keys of another.</summary>
    private int visit;

    private CanvasGroup keyGroup => Object.Get<CanvasGroup>("Keys");

    private IconRow keys => Object.Get<IconRow>("Keys");

    private CanvasGroup keysText => Object.Get<CanvasGroup>("KeysText");

    private CanvasGroup keyRefillButton => Object.Get<CanvasGroup>("KeyRefillButton");

    private CanvasGroup noThanksButton => Object.Get<CanvasGroup>("NoThanksButton");

    private CanvasGroup nextButton => Object.Get<CanvasGroup>("NextButton");

    /// <summary>Lays a full set out, in place of any button.</summary>
    public void ResetKeyGroup()
    {
        refillOffer?.Stop();
        refillOffered = false;
        foreach (var button in (CanvasGroup[])[keyRefillButton, noThanksButton, nextButton])
            Ui.MakeInvisible(button);

        Ui.MakeVisible(keysText);
        Ui.MakeVisible(keyGroup);
        keys.Show(ChestRoomManager.MAX_KEYS);
        WakeUpKeys();
    }

    /// <summary>The key icons come in one after another.</summary>
    public void WakeUpKeys() => keys.WakeUp();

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
            ShowKeyRefillButtons();
        else
            ShowNextButton();
    }

    /// <summary>Offers more keys at once, and a way out a moment later.</summary>
    public void ShowKeyRefillButtons()
    {
        refillOffered = true;
        refillOffer = StartRoutine(OfferRefill());
    }

    private IEnumerator<Wait> OfferRefill()
    {
        Ui.Show(keyRefillButton, fade: true);
        yield return AdManager.instance.IsRewardedAdReady() ? Wait.RealSeconds(NO_THANKS_DELAY) : Wait.Frame;
        Ui.Show(noThanksButton, fade: true);
    }

    public void ShowNextButton()
    {
        Ui.Show(nextButton, fade: true);
        keys.Clear();
    }

    /// <summary>Adverts may answer late, so a press made while others play starts one only if it could still pay.</summary>
    public void OnKeyRefillClicked()
    {
        if (!IsRefillOffered() || keyRefilled + refillsPlaying >= MAX_REFILLS)
            return;

        int thisVisit = visit;
        bool IsThisVisit() => visit == thisVisit;
        void Answered()
        {
            if (IsThisVisit())
                refillsPlaying--;
        }

        // Without an advert to show, nothing will answer.
        if (AdManager.instance.IsRewardedAdReady())
            refillsPlaying++;
        AdManager.instance.ShowRewardedAd(
            "chest-room-extra-keys",
            () =>
            {
                Answered();
                OnAdSeenSuccessfully();
            },
            Answered,
            () => IsThisVisit() && IsRefillOffered());
    }

    /// <summary>Brings a new set of keys, if the refill buttons still stand in place of a used-up one.</summary>
    public void OnAdSeenSuccessfully()
    {
        if (!IsRefillOffered())
            return;

        keyUsed = 0;
        keyRefilled++;
        EventManager.Call<RefillKey>();
        ResetKeyGroup();
    }

    private bool IsRefillOffered() => Showing && refillOffered && keyRefilled < MAX_REFILLS;

    private void BeginVisit()
    {
        visit++;
        (keyUsed, keyRefilled, refillsPlaying) = (0, 0, 0);
    }
}
