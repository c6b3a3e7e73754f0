using Halvorn.Framework.Internal;

namespace Halvorn.Framework.Tests;

/// <summary>
/// A run with the two buses and the loading queue, to which a test adds the managers that it is about.
/// </summary>
public abstract class FrameworkHost : TestHost
{
    private SceneObject managers;

    protected FrameworkHost(IDisplay? display = null, IFileSystem? dataFolder = null)
        : base(display: display, dataFolder: dataFolder) => managers = CreateManagers();

    public override void Relaunch()
    {
        base.Relaunch();
        managers = CreateManagers();
    }

    public override void RelaunchAfterKill()
    {
        base.RelaunchAfterKill();
        managers = CreateManagers();
    }

    /// <summary>Adds a manager as the start-up scene would; <see cref="Load"/> then initialises it.</summary>
    protected T Add<T>(T manager)
        where T : Component => new SceneObject(typeof(T).Name, managers).Add(manager);

    protected T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>
    /// Adds what most features lean on: the save queue, preferences, remote values, play time, milestones, and
    /// analytics that end in <see cref="TestHost.AnalyticsService"/>.
    /// </summary>
    protected void AddBasicServices()
    {
        Add<GameSaveManager>();
        Add<Preferences>();
        Add<LocaleChangeListener>();
        Add<Analytics>();
        Add<TestAnalyticsExtensions>();
        Add<GameAnalyticsInterface>();
        Add<RemoteConfigManager>();
        Add<PlaytimeManager>();
        Add<Journey>();
    }

    /// <summary>Adds the audio managers, with "click" as their only effect. They need the preferences.</summary>
    protected SfxManager AddAudio(params MusicTrack[] tracks)
    {
        var click = new SoundEffect("click", 1, new SoundEffect.Clip(new AudioClip("click", 0.1f, _ => { })));
        Resources.Register(MusicConfig.PATH, () => new MusicConfig(tracks));
        AudioManager.AddTo(new SceneObject("Audio", managers), new SfxConfig(SfxConfig.DEFAULT_ID, click));
        return AudioManager.Sfx;
    }

    /// <summary>
    /// Adds purchases and adverts on a <see cref="ScriptedStore"/> and a <see cref="ScriptedAdNetwork"/>. They need
    /// the basic services.
    /// </summary>
    protected void AddMonetization()
    {
        IapProduct[] products =
        [
            new() { id = IapManager.NO_ADS_PRODUCT_ID, price = "$2.99" },
            new() { id = "gems-1", amount = 500, type = IapProduct.Type.CONSUMABLE },
            new() { id = "gems-2", amount = 1200, type = IapProduct.Type.CONSUMABLE },
        ];
        Add<ScriptedStore>();
        Add(new IapManager { config = new IapConfig { Products = products, AdGems = 150 } });
        Add<TestAdConfig>();
        Add<ScriptedAdNetwork>();
        Add<AdManager>();
    }

    /// <summary>Lets the managers queue their steps, and runs the queue to its end.</summary>
    protected void Load()
    {
        RunFrames();
        ResourceManager.ProcessLoadingQueue();
        RunUntil(ResourceManager.IsLoadingDone);
    }

    /// <summary>Raises the events with which every level begins.</summary>
    protected void BeginLevel()
    {
        EventManager.Call<Events.Core.PreInit>();
        RunFrames();
        EventManager.Call<Events.Core.Init>();
    }

    /// <summary>Lets the queue be written, then compares a save file with bytes in hexadecimal.</summary>
    protected void AssertSaved(string name, string hex)
    {
        RunFrames(10);
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(Files.Contents[$"Saves/{name}"]), ignoreCase: true);
    }

    private static SceneObject CreateManagers()
    {
        var root = new SceneObject("Managers") { SurvivesSceneLoads = true };
        root.Add<EventManager>();
        root.Add<MessageManager>();
        root.Add<ResourceManager>();
        return root;
    }
}
