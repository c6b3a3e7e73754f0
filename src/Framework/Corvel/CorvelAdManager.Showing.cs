using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// The card's turn, from the moment a level is loaded until its race starts.
public sealed partial class CorvelAdManager
{
    public const float AD_DELAY = 0.25f;
    public const float CHECK_ADS_EXIST_INTERVAL = 0.2f;

    private CorvelAd? ad;
    private Routine? turn;
    private float timePassedFromInit;
    private int initCount;

    private bool isCardTurn => App.IsCrossPromotionEnabled() && !IapManager.instance.IsNoAdsPurchased()
        && !App.IsRecordMode() && AdManager.IsCrossPromotionTurn(initCount);

    /// <summary>Undoes <see cref="HideAd"/>.</summary>
    public static void ShowAd() => instance?.ad?.SetOpaque(true);

    /// <summary>Makes the card transparent and lets taps through, for as long as a menu is open.</summary>
    public static void HideAd() => instance?.ad?.SetOpaque(false);

    public static void OnImpression(CorvelAdData advert) =>
        CorvelAnalytics.OnCorvelAdImpression(advert.gameId, advert.adId);

    /// <summary>Retires the advert for good, and opens its game's page in the store.</summary>
    public void OnClick(CorvelAdData advert)
    {
        AsListed(advert).clicked = true;
        Save();
        CorvelAnalytics.OnCorvelAdClick(advert.gameId, advert.adId);
        ad?.Object.SetActive(false);
        OS.OpenGameStorePage(advert.gameId);
    }

    private void OnInit()
    {
        initCount++;
        EndTurn();

        // A menu that ends by loading the next level does not give the card back.
        ShowAd();
        turn = StartRoutine(TakeTurn());
    }

    private void EndTurn()
    {
        turn?.Stop();
        ad?.Object.SetActive(false);
    }

    private IEnumerator<Wait> TakeTurn()
    {
        yield return Wait.Until(() => (ad ??= UiManagerBase.main?.Get<CorvelAd>()) is not null);
        var card = ad!;
        card.Object.SetActive(false);
        if (!isCardTurn)
            yield break;

        CorvelAdData? advert;
        for (timePassedFromInit = 0; (advert = DrawAdvert()) is null; timePassedFromInit += CHECK_ADS_EXIST_INTERVAL)
        {
            if (!isDownloadHandlerActive)
                yield break;
            yield return Wait.RealSeconds(CHECK_ADS_EXIST_INTERVAL);
        }

        yield return Wait.Until(AdManager.instance.IsLessAggressiveAdsDelayOver);
        yield return Wait.For(Show(card, advert));
    }

    private CorvelAdData? DrawAdvert()
    {
        int[] weights =
            [.. corvelAdDataList.Select(advert => advert.IsWanted && advert.adFileExisted ? advert.probability : 0)];
        return HRandom.Index(weights) is >= 0 and var index ? corvelAdDataList[index] : null;
    }

    private IEnumerator<Wait> Show(CorvelAd card, CorvelAdData advert)
    {
        CorvelAnalytics.OnCorvelAdReady(advert.gameId, advert.adId);
        card.Init(advert);
        yield return Wait.Frame;
        yield return Wait.Until(() => !MessageManager.AskBool(Queries.IS_ROAD_MAP_VISIBLE));
        while (timePassedFromInit < AD_DELAY)
        {
            yield return Wait.EndOfFrame;
            timePassedFromInit += GameTime.UnscaledDeltaTime;
        }

        AsListed(advert).showCount++;
        Save();
        card.Object.SetActive(true);
        card.Show();
    }

    /// <summary>The advert itself or, when a new list has come since it was drawn, its game's entry there.</summary>
    private CorvelAdData AsListed(CorvelAdData advert) =>
        corvelAdDataList.Contains(advert) ? advert : FindGame(advert.gameId) ?? advert;
}
