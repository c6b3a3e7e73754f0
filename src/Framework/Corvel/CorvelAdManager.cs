/*
 * Keeps the list of adverts, the two paths and the server's tag, and moves them to and from the
 * save. InitFirstTime fills them from the configuration, Read from an earlier save, and a server's
 * reply can replace them later; each way the list passes through SetAdverts, which filters it and
 * looks up what is installed and stored. Init ties the card's turn to the game's events and, when
 * online, starts the request for a new list and the downloads.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>
/// Promotes the publisher's other games: keeps their list and their videos up to date, and shows one of them on the
/// <see cref="CorvelAd"/> card before a race.
/// </summary>
public sealed partial class CorvelAdManager() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "corvel.bin";
    public const int SAVE_FILE_VERSION = 2;

    private CorvelAdData[] corvelAdDataList = [];
    private string storePath = "";
    private string downloadPath = "";
    private string eTag = "";
    /// <summary>
    /// StartDownloads does nothing until this is true. As it is saved, a later run can resume
    /// downloading before the server has answered.
    /// </summary>
    private bool hasReceivedConfigFromServer;

    public static CorvelAdManager? instance => Singleton.Find<CorvelAdManager>();

    public CorvelConfig config => field ??= ConfigFiles.Load<CorvelConfig>("corvel");

    /// <summary>The full path of an advert's video, if there is one.</summary>
    public static string? GetAdFileLocation(string adId) => CorvelFiles.Locate(adId);

    public override void InitFirstTime()
    {
        (storePath, downloadPath) = (config.DefaultStorePath, config.DefaultDownloadPath);
        (eTag, hasReceivedConfigFromServer) = ("", false);
        foreach (var advert in config.DefaultAdData)
            CorvelFiles.CopyFromPackage(advert.adId);
        SetAdverts(config.DefaultAdData);
        Save();
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void BeforeFirstFrame()
    {
        if (config.Enable)
            QueueInit(Init);
    }

    protected override void Init()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Progression.Start>(this, EndTurn);
        base.Init();
        if (!config.Online)
            return;

        CorvelFiles.CreateFolder();
        StartRoutine(RefreshData());
        StartDownloads();
    }

    protected override Action Read(GameSave save)
    {
        // A save of version 1 is not read: the defaults replace it, and the counts start from
        // zero.
        if (save.GetVersion() < SAVE_FILE_VERSION)
            return InitFirstTime;

        // Values are read by position, so the order here, that of the initialisers below included,
        // must match Write.
        var paths = (save.ReadString(""), save.ReadString(""), save.ReadString(""));
        bool hasConfig = save.ReadBool(false);
        var adverts = save.ReadList(() => new CorvelAdData
        {
            adId = save.ReadString(""),
            probability = save.ReadInt(0),
            gameName = save.ReadString(""),
            gameId = save.ReadString(""),
            gameStoreSuffix = save.ReadString(""),
            clicked = save.ReadBool(false),
            showCount = save.ReadInt(0),
        });
        // The fields change when this action runs, so a read that throws halfway leaves them as
        // they were.
        return () =>
        {
            (storePath, downloadPath, eTag) = paths;
            hasReceivedConfigFromServer = hasConfig;
            SetAdverts(adverts);
        };
    }

    protected override void Write(GameSave save)
    {
        save.WriteString(storePath);
        save.WriteString(downloadPath);
        save.WriteString(eTag);
        save.WriteBool(hasReceivedConfigFromServer);
        save.WriteList(corvelAdDataList, advert =>
        {
            save.WriteString(advert.adId);
            save.WriteInt(advert.probability);
            save.WriteString(advert.gameName);
            save.WriteString(advert.gameId);
            save.WriteString(advert.gameStoreSuffix);
            save.WriteBool(advert.clicked);
            save.WriteInt(advert.showCount);
        });
    }

    private static bool Admit(CorvelAdData advert)
    {
        // The id becomes part of a path, so one such as "a/b" is dropped, whether it came from the
        // configuration, the save or the server.
        if (!CorvelFiles.IsPlainName(advert.adId))
        {
            Log.Error($"Dropped the advert \"{Log.Escape(advert.adId)}\": its id is not a plain file name");
            return false;
        }

        // This and the next flag are not saved, but looked up again whenever a list is set.
        advert.installed = OS.IsGameInstalled(advert.gameId);
        advert.adFileExisted = CorvelFiles.Exists(advert.adId);
        return true;
    }

    private void SetAdverts(IEnumerable<CorvelAdData> adverts) => corvelAdDataList = [.. adverts.Where(Admit)];

    /// <summary>
    /// Apply calls this before SetAdverts, while the old list is still there to take clicks and
    /// counts from.
    /// </summary>
    private CorvelAdData? FindGame(string gameId) => Array.Find(corvelAdDataList, advert => advert.gameId == gameId);
}
