namespace Halvorn.Framework;

public sealed partial class AdManager
{
    /// <summary>The turns of still and video interstitials, round and round. Without a cycle they alternate.</summary>
    public sealed class InterstitialAdBannerVideoOrder(InterstitialType[] cycle)
    {
        private readonly Queue<InterstitialType> types =
            new(cycle.Length > 0 ? cycle : [InterstitialType.BANNER, InterstitialType.VIDEO]);

        public InterstitialType GetNext()
        {
            var next = types.Dequeue();
            types.Enqueue(next);
            return next;
        }
    }
}
