/*
 * Writes the label before the first frame and again at each Init or LocaleChanged event, reading
 * the number afresh.
 */
namespace Halvorn.Framework;

/// <summary>Names the level or the challenge in its child "Text".</summary>
public sealed partial class LevelNumberIndicator : UiElement
{
    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, WriteLevel);
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, WriteLevel);
        WriteLevel();
    }

    /// <summary>
    /// An active challenge takes precedence over the level, and its wording is not translated.
    /// </summary>
    private void WriteLevel() => Object.Get<Label>("Text").Text = ChallengesManager.instance.IsAnyChallengeActive()
        ? $"Challenge #{ChallengesManager.instance.GetActiveChallengeNumber()}"
        : $"{CommonUi.GetText("in-game-menu.level", "Level")} {LevelManager.instance.commonLevelNumber}";
}
