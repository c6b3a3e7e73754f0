namespace Halvorn.Framework;

/// <summary>
/// Holds out a skin of the first pack as a gift every few levels. It saves nothing: all follows from the level number.
/// </summary>
public sealed class ProgressSkinsManager : Component
{
    public const bool ENABLED = true;

    public static ProgressSkinsManager instance => Singleton.Get<ProgressSkinsManager>();

    /// <summary>The pack from which the gifts come.</summary>
    public static string PackId => SkinsManager.instance.GetSkinPackId(0);

    private static int levelsWon => LevelManager.instance.commonLevelNumber - 1;

    public ProgressSkinsConfig config => field ??= ConfigFiles.Load<ProgressSkinsConfig>("progress-skins");

    public new bool IsEnabled() => ENABLED;

    public int GetSkinsPageIndex() => 2;

    public int GetSkinsPageCount() => 1;

    /// <summary>Whether a gift is left to earn. None is until the skins screen, which holds them, has been built.</summary>
    public bool IsAnySpecialSkinAvailable() =>
        Singleton.Find<SkinsMenuPagesManager>() is not null && SkinsMenuPagesManager.IsAnySpecialSkinLocked(PackId, 0);

    /// <summary>Whether a gift can be claimed now.</summary>
    public bool IsSpecialSkinReady() =>
        IsAnySpecialSkinAvailable() && levelsWon > 0 && levelsWon % config.LevelsPerSkin == 0;

    /// <summary>The way to the next gift, from 0 to 1.</summary>
    /// <param name="levelOffset">0 for now, -1 for before the last win.</param>
    public float GetSpecialSkinProgress(int levelOffset) => levelOffset == 0 && IsSpecialSkinReady()
        ? 1
        : (levelsWon + levelOffset) % config.LevelsPerSkin / (float)config.LevelsPerSkin;

    /// <summary>The gift that is being earned, or "none". A declined one waits for its next turn.</summary>
    public string GetCurrentSkinId() =>
        IsAnySpecialSkinAvailable() && SkinsMenuPagesManager.GetLockedSpecialSkins(PackId) is { } locked
        ? locked[Math.Max(0, levelsWon - 1) / config.LevelsPerSkin % locked.Count]
        : "none";

    protected override void BeforeFirstFrame()
    {
        Singleton.SetInstance(this);
        ResourceManager.AddToLoadingQueue(() => _ = config, typeof(ProgressSkinsManager));
        MessageManager.Listen(Queries.PROGRESS_SKINS_PAGE_INDEX, GetSkinsPageIndex);
        MessageManager.Listen(Queries.IS_ANY_PROGRESS_SKIN_AVAILABLE, IsAnySpecialSkinAvailable);
    }
}
