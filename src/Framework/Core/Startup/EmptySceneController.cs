namespace Halvorn.Framework;

/// <summary>The only thing in the application's first scene, which it leaves at once for the start-up scene.</summary>
public sealed class EmptySceneController : Component
{
    public static void Transition() =>
        Scene.Load(SceneTransitionManager.GetSceneName(SceneTransitionManager.Scene.STARTUP));

    protected override void BeforeFirstFrame() => Transition();
}
