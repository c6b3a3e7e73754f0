/*
 * Creates the managers in four groups, then the loading screen and the transition overlay. The
 * Manager helpers put a component on a root object of its own, which outlives a change of scene,
 * and return it, so that a layout can be built onto it or it can be handed to another manager.
 * Since the order of the calls is also the order of loading and of events, a new manager belongs
 * after those it relies on.
 */
using Halvorn.Framework.HInternal;
using Halvorn.Framework.Internal;

namespace Steplings.Content;

/// <summary>
/// The scene that holds the managers and the loading screen. The order here is the order in which the managers queue
/// their loading steps and hear events.
/// </summary>
internal static class StartupScene
{
    public static void Build()
    {
        AddFoundation();
        AddServices();
        AddProgression();
        AddGame();
        LoadingScreenLayout.Build();
        TransitionOverlayLayout.Build();
    }

    private static void AddFoundation()
    {
        Manager<EventManager>();
        Manager<MessageManager>();
        Manager<ResourceManager>();
        Manager<GameSaveManager>();
        Manager<Preferences>();
        Manager<LocaleChangeListener>();
        Manager(Sky.CreatePaletteManager());
        Manager<SceneTransitionManager>();
        // The initializer runs before the component is attached, so the collection is already set
        // when the manager joins its object. The other managers made with an initializer rely on
        // the same order.
        Manager(new StartupManager { shaderVariantCollection = ShaderCollection.Default });
        Manager<GameTime>();
        Manager<Input>();
        Manager<HJoystick>();
        Manager<DynamicResolutionManager>();
        Manager<LightManager>();
        AddDebugTools();
        AddAudio();
    }

    private static void AddDebugTools()
    {
        Manager(new DebugConsole { Template = ConsoleLayout.CreateTemplate() });
        Manager<DebugShortcuts>();
        Manager<GrayscaleEffectManager>();
        Manager(new DebugLineManager { Template = DebugOverlayLayouts.CreateLineTemplate() });
        Manager(new DebugTextManager { Template = DebugOverlayLayouts.CreateTextTemplate() });
        // The manager is attached first and then passed on, so its overlay is built onto an object
        // that already carries it.
        DebugOverlayLayouts.Build(Manager<DynamicLogManager>());
        DebugOverlayLayouts.Build(Manager<TunableManager>());
        // The overlay is built for the cursor, which shares the RecordingManager's object and so
        // lives as long as it does.
        DebugOverlayLayouts.Build(Manager<RecordingManager>().Object.Add<RecordingCursor>());
    }

    private static void AddAudio()
    {
        // Registered ahead of the AudioManager, so that the music's settings can be found under
        // their path by the time it is added. The factory makes them from code.
        Resources.Register(MusicConfig.PATH, () => new MusicConfig(MainTheme.Track));
        AudioManager.AddTo(Holder("Audio"), SoundEffects.Default);
    }

    private static void AddServices()
    {
        Manager<Analytics>();
        Manager<AnalyticsExtensions>();
        Manager<GameAnalyticsInterface>();
        Manager<FpsAnalytics>();
        Manager<RemoteConfigManager>();
        Manager<RemoteConfigSyncManager>();
        Manager<AbTest>();
        Manager<PlaytimeManager>();
        Manager<SessionManager>();
        Manager<RetentionManager>();
        Manager<Journey>();
        Manager<JourneyDefaultEvents>();
        Manager<Query>();
        Manager<RedFlags>();
        Manager<VibrationManager>();
        Manager<ScreenshotManager>();
        Manager<SocialManager>();
        Manager<IapProviderInterface>();
        Manager(new IapManager { config = ConfigFiles.Load<IapConfig>("iap") });
        Manager<AdConfig>();
        Manager<AdProviderInterface>();
        Manager<AdManager>();
        Manager<CorvelAdManager>();

        // Ahead of the wheel and the daily features, which schedule reminders as they load.
        Manager<NotificationManager>();
        NoInternetLayout.Build(Manager<NoInternetOverlay>());
        ToastLayout.Build();
    }

    private static void AddProgression()
    {
        Manager<Progression>();
        Manager<LevelManager>();
        Manager<InventoryManager>();
        Manager<ScoreManager>();
        Manager<ChallengesManager>().SetChallengesData(ChallengeDescription.All);
        Manager<OfferManager>();
        Manager<SkinsManager>();
        Manager(new ChestRoomManager { sfxConfig = SoundEffects.ChestRoom });
        Manager<ProgressSkinsManager>();
        Manager<RoadMapManager>();
        Manager<Roulette>();
        // The arguments are evaluated first, so the holders arise in the order DailyReward,
        // DailyMissionsManager, Daily, and Daily has both its parts before it is attached.
        Manager(new Daily { dailyReward = Manager<DailyReward>(), dailyMissions = Manager<DailyMissionsManager>() });
    }

    private static void AddGame()
    {
        Manager<CommonUi>();
        Manager<LeaderboardsManager>();
        Manager<DailyMissions>();
        // The materials and the layer matrix are set up before the pool is created.
        OutlineMaterials.Register();
        Layers.SetUpMatrix();
        Manager(RaceSetup.CreatePool());
    }

    private static T Manager<T>()
        where T : Component, new() => Manager(new T());

    /// <summary>
    /// The holder is named after the type known at compile time, not the type of the instance: a
    /// manager passed as its base class would get the base class's name.
    /// </summary>
    private static T Manager<T>(T manager)
        where T : Component => Holder(typeof(T).Name).Add(manager);

    /// <summary>
    /// The mark goes on before the manager does, and the holder has no parent, so it survives the
    /// loading of the game scene by itself.
    /// </summary>
    private static SceneObject Holder(string name)
    {
        var holder = new SceneObject(name);
        holder.Add<DoNotDestroyOnLoad>();
        return holder;
    }
}
