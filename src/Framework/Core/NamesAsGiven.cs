using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.DeltaThreshold")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.HeadroomThreshold")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.MaxScaleFactor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleHeadroomClampMax")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleHeadroomClampMin")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleIncreaseBasis")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleIncreaseBigFactor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleIncreaseSmallFactor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounterBigIncrement")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounterLimit")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~F:Halvorn.Framework.DynamicResolutionManager.ScaleRaiseCounterSmallIncrement")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~M:Halvorn.Framework.DebugShortcuts._GetHelpString")]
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

// Public properties that the design names in camelCase.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AbTest.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AbTest.initialized")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AdConfigBase.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AdManager.AdZoneState.loadedAdHandle")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AdManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AdProviderInterfaceBase.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AnalyticsExtensionsBase.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.App.currentConfig")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.AudioManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.CloudSaveManagerBase.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.DynamicResolutionManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.EventManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.HInternal.DebugLineManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.HInternal.DebugTextManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.HInternal.DynamicLogManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.HJoystick.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.IapManager.config")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.IapManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.IapProviderInterfaceBase.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Input.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Input.mousePosition")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Input.state")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Input.touchCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Input.touches")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Internal.GameSaveManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Journey.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.MessageManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.NoInternetOverlay.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.NotificationManager.config")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.NotificationManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ObjectPool.activateObjectsOnGet")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ObjectPool.pooledPrefabs")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.PaletteManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.PeriodConfig.testMode")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.PeriodConfig.waitHours")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.PlaytimeManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.PlaytimeManager.playtime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Preferences.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.Query.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RedFlags.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RemoteConfigManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ResourceManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RetentionManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ReusableObject.id")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ReusableObject.prefab")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.SceneTransitionManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ScreenshotManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.SessionManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.SessionManager.sessionNum")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.SfxManager.coreConfig")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.SfxManager.defaultSfxConfig")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.SocialManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ToastMessages.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.TunableManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiManagerBase.canvas")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiManagerBase.main")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiManagerBase.stack")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.VibrationManager.instance")]

// Records whose positional data the design names in camelCase.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.AbTest.SavedValue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.AbTest.Test.Value")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.DebugShortcuts.DebugShortcut`1")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.GameAnalyticsInterface.CustomAdImpressionData")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.Input.TouchEvent")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.Internal.GameSaveManager.SaveQueueElement")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.MusicConfig")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.MusicTrack")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.NotificationConfig.Context")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.NotificationConfig.Limit")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.NotificationManager.Notification")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ObjectPool.DelayedRecycle")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.OneTimeEvents.EventData")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.PlayingSoundEffect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.PooledPrefab")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.Query.QueryData")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.QueryState")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ResourceManager.LoadingQueueElement")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.SfxConfig")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.SfxManagerConfig")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.SoundEffect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.SoundEffect.Clip")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.Utils.HRandom.Domain`1")]
