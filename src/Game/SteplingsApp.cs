using Steplings.Content;

namespace Steplings;

/// <summary>The game, as a host starts it.</summary>
internal static class SteplingsApp
{
    private const string EMPTY_SCENE = "EmptyScene";

    /// <summary>Fills a new runtime with the game; it begins with the next frame.</summary>
    public static void Start()
    {
        GameResources.Register();
        Scene.Register(EMPTY_SCENE, () => new SceneObject("EmptySceneController").Add<EmptySceneController>());
        Scene.Register(SceneTransitionManager.GetSceneName(SceneTransitionManager.Scene.STARTUP), StartupScene.Build);
        Scene.Register(SceneTransitionManager.GetSceneName(SceneTransitionManager.Scene.GAME), GameScene.Build);
        Scene.Load(EMPTY_SCENE);
    }
}
