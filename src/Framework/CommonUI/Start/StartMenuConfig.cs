using static Halvorn.Framework.StartMenu;

namespace Halvorn.Framework;

/// <summary>
/// The templates of the start screen's bottom buttons. Each has a <see cref="Button"/>, a child "Notifications" whose
/// children are dots, and a child "Lock" with the label "Text".
/// </summary>
public sealed record StartMenuConfig(
    SceneObject rateButtonPrefab,
    SceneObject challengesButtonPrefab,
    SceneObject skinsButtonPrefab,
    SceneObject idleButtonPrefab,
    SceneObject rouletteButtonPrefab,
    SceneObject rewardButtonPrefab,
    SceneObject missionsButtonPrefab)
{
    public SceneObject GetBottomButtonPrefab(BottomButton type) => type switch
    {
        BottomButton.RATE => rateButtonPrefab,
        BottomButton.CHALLENGE => challengesButtonPrefab,
        BottomButton.SKINS => skinsButtonPrefab,
        BottomButton.IDLE => idleButtonPrefab,
        BottomButton.ROULETTE => rouletteButtonPrefab,
        BottomButton.REWARD => rewardButtonPrefab,
        BottomButton.MISSIONS => missionsButtonPrefab,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
