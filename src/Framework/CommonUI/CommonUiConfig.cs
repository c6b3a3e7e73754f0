using System.ComponentModel.DataAnnotations;

namespace Halvorn.Framework;

/// <summary>What the common screens offer, from "config/common-ui.json".</summary>
public sealed class CommonUiConfig
{
    /// <summary>The common level from which the start screen has its bottom bar and sells anything.</summary>
    public int startMenuMinLevel = 3;

    public StartMenu.BottomButtonList startMenuBottomButtons = [];

    public bool hasStartOverlay;
    public bool showRestartButton = true;
    public bool showSkipLevelButton = true;
    public bool showLevelRewardsMultiplier = true;
    public bool showLeaderboards;

    /// <summary>Shown where the title has no translation.</summary>
    public string leaderboardsTitle = "Ranking - Total Points";

    [Range(1, int.MaxValue)]
    public int leaderboardsStartingRank = 174342;

    [Range(1, int.MaxValue)]
    public int leaderboardsMaxScore = 700000;

    /// <summary>The path of a <see cref="Sprite"/>.</summary>
    public string? leaderboardsCustomScoreIcon;
}
