namespace Halvorn.Framework;

/// <summary>
/// The templates of the start screen's bottom buttons. Each has a <see cref="Button"/>, a child "Notifications" whose
/// children are dots, and a child "Lock" with the label "Text".
/// </summary>
public sealed class StartMenuConfig(IReadOnlyDictionary<StartMenu.BottomButton, SceneObject> prefabs)
{
    public SceneObject GetBottomButtonPrefab(StartMenu.BottomButton type) => prefabs[type];
}
