using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.DeltaThreshold")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.HeadroomThreshold")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.MaxScaleFactor")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleHeadroomClampMax")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleHeadroomClampMin")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleIncreaseBasis")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleIncreaseBigFactor")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleIncreaseSmallFactor")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounterBigIncrement")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounterLimit")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounterSmallIncrement")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~M:Halvorn.Framework.DebugShortcuts._GetHelpString")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AdManager.Config")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AdManager.IsNoAdsPurchased")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.FrameCount")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.GPUFrameTime")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.GPUTimeDelta")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.PlatformSupported")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounter")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.SystemEnabled")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.NoInternetOverlay.WEBSITES")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Preferences.Store")]
