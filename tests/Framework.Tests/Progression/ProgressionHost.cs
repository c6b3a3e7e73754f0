using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework.Tests;

/// <summary>Starts the progression managers behind real scene transitions, in an empty game scene.</summary>
public abstract class ProgressionHost : FrameworkHost
{
    /// <inheritdoc cref="TestHost(long, IDisplay, IFileSystem)"/>
    protected ProgressionHost(IFileSystem? dataFolder = null)
        : base(dataFolder: dataFolder)
    {
    }

    /// <summary>The levels that the game was asked to build in this run.</summary>
    protected List<LoadLevel> Loaded { get; private set; } = [];

    protected static LevelManager Levels => LevelManager.instance;

    protected static ChallengesManager Challenges => ChallengesManager.instance;

    protected static void Win() => EventManager.Call(new Win(0, false, 0));

    protected static void Fail(int progressPercent = 0) => EventManager.Call(new Fail(progressPercent, false));

    /// <summary>Loads everything and begins the first level.</summary>
    protected void StartUp()
    {
        new SceneObject(SceneTransitionManager.OVERLAY_NAME) { SurvivesSceneLoads = true }
            .AddRootCanvas(order: 9).Object.With(new Image()).Add<CanvasGroup>();
        Scene.Register("GameScene", BuildGameScene);
        Add<SceneTransitionManager>();
        Add<Internal.GameSaveManager>();
        Add<Progression>();
        Add<LevelManager>();
        Add<ChallengesManager>();
        MessageManager.Listen("SkinsMenu", () => Singleton.Find<SkinsMenu>()?.Object);
        AddManagers();
        Loaded = Record<LoadLevel>();
        RunFrames();
        SceneTransitionManager.instance.TransitionFromStartupSceneToGameScene();
        AwaitLevel();
    }

    protected void StartUpAgain()
    {
        Relaunch();
        StartUp();
    }

    protected virtual void AddManagers() { }

    protected virtual void BuildGameScene() { }

    /// <summary>Runs until the transition under way has begun its level, which it returns as "BONUS 2".</summary>
    protected string AwaitLevel()
    {
        var begun = Record<Events.Core.Init>();
        RunUntil(() => begun.Count > 0);
        return $"{Loaded[^1].levelType} {Loaded[^1].levelNumber}";
    }

    protected string NextLevel()
    {
        SceneTransitionManager.instance.RestartGameScene();
        return AwaitLevel();
    }

    protected string LevelAfter(string command)
    {
        Assert.True(DebugConsole.Execute(command));
        return AwaitLevel();
    }
}
