namespace Steplings;

/// <summary>Which of the optional displays the game shows, from "config/screens.json".</summary>
internal sealed record ScreensConfig(bool hasGemGroup, bool hasKeyGroup, bool hasScoreGroup, bool hasProgressBar);
