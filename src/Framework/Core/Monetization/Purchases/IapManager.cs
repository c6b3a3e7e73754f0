namespace Halvorn.Framework;

/// <summary>
/// The purchase service: it sells and restores the configured products through the game's
/// <see cref="IapProviderInterfaceBase"/> and remembers what the player owns. Product ids are in the standard form
/// ("no-ads-0") unless named as the store's ("no_ads_0").
/// </summary>
public sealed partial class IapManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string NO_ADS_PRODUCT_ID = "no-ads-0";

    public const string SAVE_FILE_NAME = "iap.bin";
    public const int SAVE_FILE_VERSION = 2;
    private const int FIRST_VERSION_WITH_HISTORY = 2;

    /// <summary>The longest wait for one attempt to initialise the adapter.</summary>
    public const float IAB_INIT_TIMEOUT = ProviderConnection.INIT_TIMEOUT;

    /// <summary>The unit of the pauses between attempts, which double up to the largest.</summary>
    public const float IAB_INIT_RETRY_INTERVAL_BASE = ProviderConnection.INIT_RETRY_INTERVAL_BASE;

    public const int IAB_INIT_MAX_RETRY_INTERVAL_FACTOR = ProviderConnection.INIT_MAX_RETRY_INTERVAL_FACTOR;
    public const float IAB_INIT_MAX_RETRY_INTERVAL = IAB_INIT_MAX_RETRY_INTERVAL_FACTOR * IAB_INIT_RETRY_INTERVAL_BASE;

    /// <summary>The pause before a silent restore or the price request that failed is made again.</summary>
    public const float REQUEST_RETRY_INTERVAL = StoreQuery<IapPurchase>.REQUEST_RETRY_INTERVAL;

    private readonly ProviderConnection connection = new("IAB", "IAB", Log.Error);

    /// <summary>Everything bought or restored, in order; an id may stand more than once.</summary>
    private List<string> purchaseHistory = [];

    /// <summary>The adverts have been bought off, or that purchase restored.</summary>
    public bool noAdsPurchased;

    public static IapManager instance => Singleton.Get<IapManager>();

    public IapConfig? config { private get; init; }

    private static IapProviderInterfaceBase provider => IapProviderInterfaceBase.instance;

    public static string ConvertProductIdForStore(string id) => id.Replace('-', '_');

    public static string ConvertProductIdToStandard(string id) => id.Replace('_', '-');

    public bool IsNoAdsPurchased() => noAdsPurchased;

    public bool IsPurchased(string productId) => purchaseHistory.Contains(productId);

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        const string advice = "Add an IAP Config to be able to use IAP";
        if (config is null && App.AreIapsEnabled())
            Log.Error(advice);
        else if (config is null)
            Log.Warning(advice);

        base.Init();
        if (App.AreIapsEnabled())
            StartRoutine(Connect());
    }

    protected override Action Read(GameSave save)
    {
        bool noAds = save.ReadBool(false);
        bool hasHistory = save.GetVersion() >= FIRST_VERSION_WITH_HISTORY;
        var history = hasHistory ? save.ReadList(() => save.ReadString("")) : [];
        return () => (noAdsPurchased, purchaseHistory) = (noAds, history);
    }

    protected override void Write(GameSave save)
    {
        save.WriteBool(noAdsPurchased);
        save.WriteList(purchaseHistory, save.WriteString);
    }

    protected override void ApplicationQuitting() => ProviderCall.Catch(() => provider.CleanUp());

    private static void ShowWaitOverlay() => ProviderCall.Logged(
        "Could not show wait overlay for IAP", () => UiManagerBase.main!.Invoke(UiMethods.ON_IAP_REQUESTED));

    private static void HideWaitOverlay() => ProviderCall.Logged(
        "Could not hide wait overlay for IAP", () => UiManagerBase.main!.Invoke(UiMethods.ON_IAP_REQUEST_OVER));

    private static void ShowMessage(string key, string fallback) => ShowMessage(ServiceMessage.Localize(key, fallback));

    private static void ShowMessage(string text) =>
        ProviderCall.Logged("Exception while trying to show IAP message", () => ServiceMessage.Show(text));

    private IEnumerator<Wait> Connect()
    {
        yield return Wait.For(connection.Establish((success, failure) => provider.Init(success, failure)));
        StartRoutine(KeepUpPurchases());
        StartRoutine(UpdatePrices());
    }

    private void OnNoAdsPurchased()
    {
        noAdsPurchased = true;
        EventManager.Call<Events.Monetization.NoAdsPurchased>();
        if (!IsPurchased(NO_ADS_PRODUCT_ID))
            purchaseHistory.Add(NO_ADS_PRODUCT_ID);
        Save();
    }
}
