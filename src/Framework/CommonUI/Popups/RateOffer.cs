/*
 * Runs the rating popup from the first star to the store. OnShow puts it back to no stars, a
 * disabled rate button and a hidden close button, which a routine brings back later. A star click
 * records the rating and unlocks the rate button, and OnRateClicked acts on the recorded value.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Asks for one to five stars, and sends those who give four or five to the store's rating page.</summary>
public sealed class RateOffer : UiElement
{
    private const int LOWEST_RATING_FOR_STORE = 4;
    private const float CLOSE_BUTTON_DELAY = 3;

    /// <summary>0 until a star is pressed.</summary>
    private int selectedRating;

    private SceneObject starsParent => Object.Child("Box/Stars");

    private SceneObject rateButton => Object.Child("Box/RateButton");

    private SceneObject rateButtonLight => rateButton.Child("LightMask");

    private CanvasGroup closeButton => Object.Get<CanvasGroup>("Box/CloseButton");

    public override void OnShow()
    {
        ShowRating(0);
        AllowRating(false);
        // Ends a countdown left from an earlier showing, which would otherwise bring the close
        // button back too early.
        StopRoutines();
        StartRoutine(HoldCloseButtonBack());
    }

    /// <param name="index">From 0, for the first star.</param>
    public void OnStarClicked(int index)
    {
        // Must come before ShowRating, which overwrites selectedRating. Only the first star needs
        // to unlock the button.
        if (selectedRating == 0)
            AllowRating(true);
        ShowRating(index + 1);
    }

    public void OnRateClicked()
    {
        // The offer counts as accepted whatever the rating; only the store page depends on it.
        // Index 3 gives 4 stars and opens the page, index 2 does not.
        OfferManager.instance.OnRateOfferAccepted();
        OnCloseClicked();
        if (selectedRating >= LOWEST_RATING_FOR_STORE)
            OS.OpenRatePage(seamless: false);
    }

    public void OnCloseClicked() => UiManagerBase.main?.Hide<RateOffer>();

    private void ShowRating(int rating)
    {
        selectedRating = rating;
        starsParent.Get<IconRow>().Show(rating);
    }

    private void AllowRating(bool isAllowed)
    {
        rateButton.Get<Button>().IsInteractable = isAllowed;
        rateButton.Get<AnimatedUiElement>()
            .SetImportance(isAllowed ? AnimatedUiElement.Importance.HIGH : AnimatedUiElement.Importance.NORMAL);
        rateButtonLight.SetActive(isAllowed);
    }

    private IEnumerator<Wait> HoldCloseButtonBack()
    {
        closeButton.Object.SetActive(false);
        yield return Wait.RealSeconds(CLOSE_BUTTON_DELAY);
        Ui.FadeIn(closeButton);
    }
}
