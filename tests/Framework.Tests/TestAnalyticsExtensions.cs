namespace Halvorn.Framework.Tests;

/// <summary>A game's answers to analytics, set by the test.</summary>
public sealed class TestAnalyticsExtensions : AnalyticsExtensionsBase
{
    public string LevelId { get; set; } = "Level_0001";

    public bool IsActive { get; set; } = true;

    public override int GetPlaytimeEventValue() => 1;

    public override bool IsAnalyticsActive() => IsActive;

    public override string GetCurrentLevelId() => LevelId;
}
