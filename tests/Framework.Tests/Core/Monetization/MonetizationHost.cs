/*
 * Builds the scene that the advert and purchase tests share: basic services, game time, the
 * monetization managers and a recording screen manager under a root canvas. Construction only
 * assembles it, so a derived test can still script Store, Network and Pacing before it calls Load.
 */
namespace Halvorn.Framework.Tests;

/// <summary>The purchase and advert managers on scripted providers. A test scripts them, then loads.</summary>
public abstract class MonetizationHost : FrameworkHost
{
    protected MonetizationHost()
    {
        AddBasicServices();
        Add<GameTime>();
        AddMonetization();
        Screens = new SceneObject("UiManager").Add<RecordedScreens>();
        new SceneObject("Canvas", Screens.Object).AddRootCanvas(order: 1);
    }

    protected RecordedScreens Screens { get; }

    /// <summary>
    /// Looked up and cast at each use, so it follows the current instance and fails at once if
    /// another provider is installed.
    /// </summary>
    protected static ScriptedStore Store => (ScriptedStore)IapProviderInterfaceBase.instance;

    protected static ScriptedAdNetwork Network => (ScriptedAdNetwork)AdProviderInterfaceBase.instance;

    protected static TestAdConfig Pacing => (TestAdConfig)AdConfigBase.instance;

    protected static IapManager Iap => IapManager.instance;

    protected static AdManager Ads => AdManager.instance;

    /// <summary>
    /// Fits wherever a script needs an Action that fails by exception instead of by callback.
    /// </summary>
    protected static void Throw() => throw new InvalidOperationException("Broken adapter");

    /// <summary>Asserts that the errors logged since the last time begin with these texts.</summary>
    protected void AssertErrors(params string[] beginnings) => Assert.Collection(
        Log.TakeErrors(), [.. beginnings.Select(start => (Action<string>)(error => Assert.StartsWith(start, error)))]);

    protected sealed class RecordedScreens : UiManagerBase
    {
        public List<string> Messages { get; } = [];

        public bool IsWaiting { get; private set; }

        public void ShowMessage(string text) => Messages.Add(text);

        /// <summary>
        /// IsWaiting is true only between this call and OnIapRequestOver.
        /// </summary>
        public void OnIapRequested() => IsWaiting = true;

        public void OnIapRequestOver() => IsWaiting = false;
    }
}
