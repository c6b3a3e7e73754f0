/*
 * Fills the shop's cells from the store's products and pays out gems. The first OnShow subscribes
 * to store events and fills the cells; later showings refresh only the premium offer, while prices
 * follow PricesLoaded. A press on cell 0 leads through an advert to PayFreePack, and one on
 * another cell through the store to PayPack. Both payouts add the gems before the animation and
 * the report.
 */
namespace Halvorn.Framework;

/// <summary>
/// Sells packs of gems and the removal of adverts. The first cell's gems are free for an advert; each further cell
/// sells the product "gems-" with its index.
/// </summary>
public sealed class BuiltInShopMenu : UiElement
{
    private const string CART_TYPE = "Shop";
    private const string ITEM_TYPE = "Gem";
    private const int FREE_PACK_PARTICLES = 10;
    private const int PARTICLES_PER_PACK_SIZE = 50;

    private bool initialized;

    private static IapManager store => IapManager.instance;

    private IReadOnlyList<SceneObject> cells => Object.Child("Contents/Gems").Children;

    public override void OnShow()
    {
        // Subscribing on each showing would run the handlers several times for one event.
        if (!initialized)
        {
            initialized = true;
            EventManager.AddListener<Events.Monetization.NoAdsPurchased>(this, UpdatePremium);
            EventManager.AddListener<Events.Monetization.PricesLoaded>(this, OnPricesLoaded);
            InitProducts();
        }

        UpdatePremium();
        Journey.Send("ShopMenu");
    }

    public override bool HandleBackButton()
    {
        OnBackPressed();
        return true;
    }

    public void OnBackPressed() => Hide();

    public void Hide() => UiManagerBase.main?.Invoke(UiMethods.HIDE_SHOP);

    public void OnGemsPressed(int index)
    {
        if (index == 0)
            AdManager.instance.ShowRewardedAd("shop-free-gems", PayFreePack);
        else
            BuyPack(index);
    }

    public void OnPremiumPressed()
    {
        if (!store.IsNoAdsPurchased())
            store.BuyNoAds(CART_TYPE);
    }

    /// <summary>
    /// Products are counted from 0 without the free cell, so cell 3 asks for product 2. Each cell
    /// after the first needs a product, or filling the shop throws.
    /// </summary>
    private static IapProduct GetPack(int cell) => store.GetGemsProduct(cell - 1)
        ?? throw new InvalidOperationException($"No product is configured for the shop's cell {cell}.");

    private void InitProducts()
    {
        foreach (var (index, cell) in cells.Index())
        {
            bool isFree = index == 0;
            cell.Get<Label>("TopStroke/Title").Text = $"{(isFree ? store.GetAdGems() : GetPack(index).amount)}";
            cell.Child("TopStroke/Price").SetActive(!isFree);
            cell.Child("TopStroke/AdGroup").SetActive(isFree);
        }

        UpdatePackPrices();
    }

    private void OnPricesLoaded()
    {
        UpdatePackPrices();
        UpdatePremium();
    }

    private void UpdatePackPrices()
    {
        // Skip comes after Index, so the first cell handled still has index 1, as GetPack expects.
        foreach (var (index, cell) in cells.Index().Skip(1))
            cell.Get<Label>("TopStroke/Price").Text = store.GetPrice(GetPack(index).id);
    }

    private void UpdatePremium()
    {
        var premium = Object.Child("Contents/Premium");
        // The two groups exclude each other: either the offer or the sign that it was bought is
        // visible.
        premium.Child("PurchasedGroup").SetActive(store.IsNoAdsPurchased());
        premium.Child("PurchaseDetails").SetActive(!store.IsNoAdsPurchased());
        premium.Get<Label>("PurchaseDetails/Price").Text = store.GetPrice(IapManager.NO_ADS_PRODUCT_ID);
    }

    /// <remarks>The gems go in, they fly, and only then is it reported.</remarks>
    private void PayFreePack()
    {
        EventManager.Call(new Events.Progression.AddItem(BasicItems.GEM, store.GetAdGems()));
        GemReward.FlyFrom(cells[0], FREE_PACK_PARTICLES);
        Analytics.SendEarnGems(store.GetAdGems(), Analytics.GemSource.AD);
    }

    private void BuyPack(int cell)
    {
        var pack = GetPack(cell);

        // Analytics counts the cells from 1, the free one included.
        string itemId = $"{ITEM_TYPE}_{cell + 1}";
        // Reported before Buy, so that the start precedes the success or failure whenever the
        // store answers. Cell 1 is reported as "Gem_2".
        Analytics.SendIapStart(ITEM_TYPE, itemId, CART_TYPE);
        store.Buy(pack.id, _ => PayPack(), _ => Analytics.SendIapFail(ITEM_TYPE, itemId, CART_TYPE));

        // Runs only when the store reports success. It keeps the pack and cell of the press, so
        // the amount paid belongs to the product bought; cell 2 sends 100 particles.
        void PayPack()
        {
            EventManager.Call(new Events.Progression.AddItem(BasicItems.GEM, pack.amount));
            GemReward.FlyFrom(cells[cell], cell * PARTICLES_PER_PACK_SIZE);
            Analytics.SendIapSuccess(ITEM_TYPE, itemId, CART_TYPE, store.GetDefaultPriceCurrency(), 1);
            Analytics.SendEarnGems(pack.amount, Analytics.GemSource.IAP);
        }
    }
}
