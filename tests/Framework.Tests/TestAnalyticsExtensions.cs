namespace Halvorn.Framework.Tests;

/// <summary>A game's answers to analytics, set by the test.</summary>
public sealed class TestAnalyticsExtensions : AnalyticsExtensionsBase
{
    public string LevelId { get; set; } = "Level_0001";

    public bool IsActive { get; set; } = true;

    /// <summary>Whether a playtime milestone carries the level reached, as by default, rather than 1.</summary>
    public bool AsksLevelForPlaytime { get; set; }

    public override int GetPlaytimeEventValue() => AsksLevelForPlaytime ? base.GetPlaytimeEventValue() : 1;

    public override bool IsAnalyticsActive() => IsActive;

    public override string GetCurrentLevelId() => LevelId;
}
