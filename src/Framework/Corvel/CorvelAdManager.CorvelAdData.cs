namespace Halvorn.Framework;

public sealed partial class CorvelAdManager
{
    public const int MAX_AD_SHOW_COUNT = int.MaxValue;

    /// <summary>One promoted game and its video.</summary>
    public sealed class CorvelAdData
    {
        public string gameName = "";

        /// <summary>The game's identifier in the stores. Its counts go by it from one list to the next.</summary>
        public string gameId = "";

        public string gameStoreSuffix = "";

        /// <summary>The name of the video file.</summary>
        public string adId = "";

        /// <summary>Its weight in the draw.</summary>
        public int probability = 1;

        internal bool clicked;
        internal int showCount;
        internal bool installed;
        internal bool adFileExisted;

        /// <summary>Whether it may be downloaded and shown to this player.</summary>
        internal bool IsWanted => probability > 0 && !clicked && showCount < MAX_AD_SHOW_COUNT && !installed
            && gameId != Host.Current.AppInfo.Identifier;
    }
}
