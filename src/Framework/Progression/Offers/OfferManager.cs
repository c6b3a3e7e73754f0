using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// Decides when the player is asked to rate the game, to buy off the adverts or to follow the maker's social account.
/// It opens the rating flow and the large ad-removal screen itself; the win screen asks it about the small offers.
/// </summary>
public sealed class OfferManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "offers.bin";
    public const int SAVE_FILE_VERSION = 2;

    public const int INSTAGRAM_OFFER_FIRST_LEVEL = 6;
    public const int INSTAGRAM_OFFER_SECOND_LEVEL = 21;
    public const int INSTAGRAM_OFFER_LONG_TERM_INTERVAL = 50;

    /// <summary>A player who first sees the social offer after this level does not see it again.</summary>
    private const int INSTAGRAM_OFFER_LATEST_FIRST_SHOWING = 15;

    /// <summary>Real seconds from the start of a level to an offer that opens by itself.</summary>
    private const float OFFER_DELAY = 0.3f;

    /// <summary>Level starts for which a skin offer rests once it has been shown.</summary>
    private const int SKIN_OFFER_COOLDOWN = 3;

    private bool shouldTryToShowRateOffer;
    private int nextRateOfferTryLevel;
    private bool shouldTryToShowInstagramOffer;
    private int nextInstagramOfferTryLevel;
    private bool noAdsOfferShownThisSession;

    /// <summary>
    /// The rating was taken off the list as the level began and its review is still to open: it stays due meanwhile,
    /// so that the advert that a level's start may bring does not come with it, whichever of the two hears the start
    /// first.
    /// </summary>
    private bool isRateOfferOpening;

    /// <summary>Counts level starts down; the offer is due below 0.</summary>
    private int smallNoAdsOfferCooldown;

    /// <summary>Counts level starts down like the small offer's, but no skin offer is made for now.</summary>
#pragma warning disable IDE0052 // Kept counting, so that a skin offer can be made again without a change of state.
    private int skinOfferCooldown;
#pragma warning restore IDE0052

    public static OfferManager instance => Singleton.Get<OfferManager>();

    private static int currentLevel => LevelManager.instance.commonLevelNumber;

    private static bool canOfferNoAds =>
        !App.IsRecordMode()
        && AdManager.instance.AreAdsEnabled()
        && App.AreIapsEnabled()
        && !IapManager.instance.IsNoAdsPurchased()
        && IapManager.instance.IsNoAdsAvailable();

    public bool ShouldShowRateOffer(int currentLevel) =>
        !App.IsRecordMode() && shouldTryToShowRateOffer && currentLevel >= nextRateOfferTryLevel;

    /// <summary>The large screen comes once a run, and only at a moment when an advert would play.</summary>
    public bool ShouldShowNoAdsOffer(int currentLevel) =>
        !noAdsOfferShownThisSession
        && currentLevel >= Progression.instance.config.noAdsOfferLevel
        && canOfferNoAds
        && AdManager.instance.ShouldShowInterstitialAd();

    public bool ShouldShowSmallNoAdsOffer() => smallNoAdsOfferCooldown < 0 && canOfferNoAds;

    /// <summary>The game makes no skin offer.</summary>
    public bool ShouldShowSkinOffer() => false;

    public bool ShouldShowInstagramOffer() =>
        !App.IsRecordMode() && shouldTryToShowInstagramOffer && currentLevel >= nextInstagramOfferTryLevel;

    /// <summary>The player is asked for a rating only once.</summary>
    public void OnRateOfferShown()
    {
        if (!shouldTryToShowRateOffer)
            return;

        shouldTryToShowRateOffer = false;
        Save();
    }

    public void OnRateOfferAccepted() => OnRateOfferShown();

    public void OnNoAdsOfferShown()
    {
        noAdsOfferShownThisSession = true;
        Save();
    }

    public void OnShowSmallNoAdsOffer() => smallNoAdsOfferCooldown = HRandom.Range(7, 13);

    public void OnShowSkinOffer() => skinOfferCooldown = SKIN_OFFER_COOLDOWN;

    public void OnShowInstagramOffer()
    {
        if (!shouldTryToShowInstagramOffer)
            return;

        bool isFirstShowing = nextInstagramOfferTryLevel == INSTAGRAM_OFFER_FIRST_LEVEL;
        if (isFirstShowing && currentLevel <= INSTAGRAM_OFFER_LATEST_FIRST_SHOWING)
            nextInstagramOfferTryLevel = INSTAGRAM_OFFER_SECOND_LEVEL;
        else if (nextInstagramOfferTryLevel >= INSTAGRAM_OFFER_SECOND_LEVEL)
            nextInstagramOfferTryLevel += INSTAGRAM_OFFER_LONG_TERM_INTERVAL;
        else
            shouldTryToShowInstagramOffer = false;
        Save();
    }

    public void OnInstagramOfferAccepted()
    {
        shouldTryToShowInstagramOffer = false;
        Save();
    }

    public override void InitFirstTime()
    {
        (shouldTryToShowRateOffer, nextRateOfferTryLevel) = (true, Progression.instance.config.rateOfferLevel);
        (shouldTryToShowInstagramOffer, nextInstagramOfferTryLevel) = (true, INSTAGRAM_OFFER_FIRST_LEVEL);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, OnLevelStart);
        MessageManager.Listen(Queries.IS_RATE_OFFER_READY, IsRateOfferReady);
    }

    protected override void Init()
    {
        base.Init();
        skinOfferCooldown = 0;
        smallNoAdsOfferCooldown = HRandom.Range(4, 7);
    }

    protected override Action Read(GameSave save)
    {
        var rate = (save.ReadBool(false), save.ReadInt(0));
        var instagram = (true, INSTAGRAM_OFFER_FIRST_LEVEL);
        if (save.GetVersion() >= 2)
        {
            // Two reserved values.
            save.ReadBool(false);
            save.ReadInt(0);
            instagram = (save.ReadBool(false), save.ReadInt(0));
        }

        return () =>
        {
            (shouldTryToShowRateOffer, nextRateOfferTryLevel) = rate;
            (shouldTryToShowInstagramOffer, nextInstagramOfferTryLevel) = instagram;
        };
    }

    protected override void Write(GameSave save)
    {
        save.WriteBool(shouldTryToShowRateOffer);
        save.WriteInt(nextRateOfferTryLevel);
        save.WriteBool(false);
        save.WriteInt(0);
        save.WriteBool(shouldTryToShowInstagramOffer);
        save.WriteInt(nextInstagramOfferTryLevel);
    }

    private static IEnumerator<Wait> OpenShortly(Action open)
    {
        yield return Wait.RealSeconds(OFFER_DELAY);
        open();
    }

    private void OnLevelStart()
    {
        skinOfferCooldown--;
        smallNoAdsOfferCooldown--;
    }

    private bool IsRateOfferReady() => isRateOfferOpening || ShouldShowRateOffer(currentLevel);

    private void OnInit()
    {
        if (ShouldShowRateOffer(currentLevel))
        {
            OnRateOfferShown();
            isRateOfferOpening = true;
            StartRoutine(OpenShortly(() =>
            {
                isRateOfferOpening = false;
                OS.OpenRatePage(seamless: true);
            }));
        }
        else if (ShouldShowNoAdsOffer(currentLevel))
        {
            OnNoAdsOfferShown();
            StartRoutine(OpenShortly(() => UiManagerBase.main?.Show("NoAdsOffer")));
        }
    }
}
