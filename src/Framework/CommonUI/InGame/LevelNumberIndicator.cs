namespace Halvorn.Framework;

/// <summary>Names the level or the challenge in its child "Text".</summary>
public sealed class LevelNumberIndicator : UiElement
{
    public void UpdateLevelText() => Object.Get<Label>("Text").Text = ChallengesManager.instance.IsAnyChallengeActive()
        ? $"Challenge #{ChallengesManager.instance.GetActiveChallengeNumber()}"
        : $"{CommonUi.GetText("in-game-menu.level", "Level")} {LevelManager.instance.commonLevelNumber}";

    public void OnInit() => UpdateLevelText();

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, OnInit);
        EventManager.AddListener<Events.Localization.LocaleChanged>(this, UpdateLevelText);
        UpdateLevelText();
    }
}
