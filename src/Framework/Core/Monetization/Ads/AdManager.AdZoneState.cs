using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

public sealed partial class AdManager
{
    /// <summary>A slot at the advert network, kept loaded in the background.</summary>
    /// <param name="kind">What the log calls its adverts.</param>
    /// <param name="timeout">The seconds after which a load that has not reported is made again.</param>
    internal sealed class AdZoneState(string name, string kind, float timeout, AdZoneState.Loader load)
    {
        private State state;
        private float loadStartTime;

        public delegate void Loader(
            string zone, Action<string, object?> successCallback, Action<string, AdError> failureCallback);

        private enum State
        {
            IDLE,
            LOADING,
            READY,
        }

        public string Name => name;

        public bool IsReady => state == State.READY;

        /// <summary>What the adapter gave with the loaded advert, and wants back to show it.</summary>
        public object? loadedAdHandle { get; private set; }

        public static AdZoneState Rewarded(string name) =>
            new(name, "rewarded", REWARDED_AD_LOAD_REQUEST_TIMEOUT, AdProviderInterfaceBase.instance.LoadRewardedAd);

        public static AdZoneState Interstitial(string name) =>
            new(name, "interstitial", INTERSTITIAL_AD_LOAD_REQUEST_TIMEOUT, AdProviderInterfaceBase.instance.LoadInterstitialAd);

        public static bool IsAnyReady(List<AdZoneState> zones) => zones.Exists(static zone => zone.IsReady);

        public static AdZoneState PickReady(List<AdZoneState> zones) =>
            HRandom.Random(zones.FindAll(static zone => zone.IsReady));

        /// <summary>The advert has been used, so that the keeper loads another.</summary>
        public void Spend() => state = State.IDLE;

        /// <summary>The steps of the keeper, a routine without end.</summary>
        public IEnumerator<Wait> KeepLoaded()
        {
            while (true)
            {
                bool isOverdue = state == State.LOADING && GameTime.RealTimeSinceStart - loadStartTime > timeout;
                if (state == State.IDLE || isOverdue)
                    Load();
                yield return Wait.RealSeconds(REWARDED_AD_LOAD_TRY_INTERVAL);
            }
        }

        private void Load()
        {
            (state, loadStartTime) = (State.LOADING, GameTime.RealTimeSinceStart);
            ProviderCall.Logged($"Exception while loading {kind} ad", () => load(
                name,
                (_, handle) => (state, loadedAdHandle) = (State.READY, handle),
                (_, _) => state = State.IDLE));
        }
    }
}
