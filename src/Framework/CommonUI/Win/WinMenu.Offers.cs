/*
 * OfferRewards calls ShowSideOffer for a common level without a chest room offer; the no-ads card
 * goes when the purchase is announced, and the social card pays its gems through a delayed
 * routine.
 */
namespace Halvorn.Framework;

// The small offers at the side, of which at most one shows.
public sealed partial class WinMenu
{
    private bool instagramOfferAcceptedOnce;

    private CanvasGroup noAdsOffer => Object.Get<CanvasGroup>("NoAdsOffer");

    private CanvasGroup instagramOffer => Object.Get<CanvasGroup>("InstagramOffer");

    private void AcceptInstagramOffer()
    {
        // OnShow does not reset the flag, so this component pays once however often it is shown.
        // It is set before the routine's 0.3 second wait, so a second tap in that time pays
        // nothing.
        if (instagramOfferAcceptedOnce)
            return;

        instagramOfferAcceptedOnce = true;
        OfferManager.instance.OnInstagramOfferAccepted();
        SocialManager.instance.OpenInstagram();
        StartRoutine(PaySocialReward());
    }

    /// <summary>
    /// The no-ads offer has precedence, and the manager is told just of the offer that is shown.
    /// </summary>
    private void ShowSideOffer()
    {
        var offers = OfferManager.instance;
        if (offers.ShouldShowSmallNoAdsOffer())
        {
            offers.OnShowSmallNoAdsOffer();
            Ui.Show(noAdsOffer);
        }
        else if (offers.ShouldShowInstagramOffer())
        {
            offers.OnShowInstagramOffer();
            Ui.Show(instagramOffer);
        }
    }

    private void HideNoAdsOffer() => Conceal(noAdsOffer.Object);

    private IEnumerator<Wait> PaySocialReward()
    {
        yield return Wait.RealSeconds(0.3f);
        var card = instagramOffer.Object.Children[0];
        GemReward.Pay(SOCIAL_REWARD_GEMS, Analytics.GemSource.SOCIAL);
        GemReward.FlyFrom(card, REWARD_PARTICLES);
        card.Get<AnimatedUiElement>().Disappear();
    }
}
