/*
 * Turns three pacing answers into settable properties, so a test can change them while running;
 * other answers stay the framework's defaults.
 */
namespace Halvorn.Framework.Tests;

public sealed class TestAdConfig : AdConfigBase
{
    public bool SeparatesZones { get; set; }

    public bool IsGentle { get; set; }

    public bool RefreshesBanner { get; set; }

    public override bool HasSeparateInterstitialZones() => SeparatesZones;

    public override bool IsAggressive() => !IsGentle;

    public override bool RequiresManualBannerRefresh() => RefreshesBanner;
}
