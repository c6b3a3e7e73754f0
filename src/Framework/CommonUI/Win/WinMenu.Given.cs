namespace Halvorn.Framework;

// The win screen as the rest of the game sees it. The game's design names these members, and the screen's buttons,
// its dial and the bus call them; each hands its work to the private core in the other files.
public sealed partial class WinMenu
{
    /// <summary>Reads the multiplier under the needle, and shows it on the dial and the claim button.</summary>
    public void OnOscillatorUpdate() => ReadNeedle();

    public void OnNextPressed() => nextButtonPressed = true;

    public void OnChestRoomButtonPressed() => OpenChestRoom();

    /// <summary>The plain claim.</summary>
    public void OnGetRewardsPressed() => ClaimPlain();

    /// <summary>The claim with an advert, at the multiplier under the needle.</summary>
    public void OnClaimPressed() => ClaimWithAdvert();

    public void OnNoAdsOfferAccepted() => IapManager.instance.BuyNoAds("SmallOffer");

    /// <summary>Pays whether or not the profile opens: nobody can tell.</summary>
    public void OnInstagramOfferAccepted() => AcceptInstagramOffer();

    public void OnNoAdsPurchased() => HideNoAdsOffer();

    // Not named by the design; the game's layout and its tests share these.
    /// <summary>The gems that the social offer pays; the game's layout writes them on the card.</summary>
    public const int SOCIAL_REWARD_GEMS = 50;

    /// <param name="degrees">How far the needle leans to either side.</param>
    public static int GetMultiplierAt(float degrees) => MathF.Abs(degrees) switch
    {
        <= 6 => TOP_MULTIPLIER,
        <= 18 => 3,
        _ => 2,
    };
}
