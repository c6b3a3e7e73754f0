using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;

namespace Halvorn.Framework;

/// <summary>The configuration of a build, from "config/app.json". Read it through <see cref="App"/>.</summary>
public sealed class AppConfig
{
    public App.Store TargetStore { get; init; }

    [JsonPropertyName("iOSAppId")]
    public string IOSAppId { get; init; } = "";

    public required StoreHostsConfig StoreHosts { get; init; }

    public bool Ads { get; init; } = true;
    public bool BannerAds { get; init; } = true;
    public bool InterstitialAds { get; init; } = true;
    public bool CrossPromotion { get; init; } = true;

    /// <summary>
    /// The levels from one cross-promotion card to the next, where it takes turns with the banner: 0 gives it no turn,
    /// and -1 every level.
    /// </summary>
    public int CrossPromotionLevelIncrement { get; init; } = 2;

    public bool Iap { get; init; } = true;
    public bool Shop { get; init; }

    /// <summary>Play is blocked without internet. Only a build for a store can ask for that.</summary>
    public bool RequireInternetConnection
    {
        get => field && TargetStore != App.Store.UNDEFINED;
        init;
    }

    /// <summary>Remote values come from the game's own provider instead of the analytics service.</summary>
    public bool OverrideRemoteConfigProvider { get; init; }

    public Color TransitionColor { get; init; }
    public Color SignatureColor { get; init; } = new(0.08f, 0.4f, 1);

    /// <summary>The ease with which the elements of a screen pop in.</summary>
    public required Curve ElasticEase { get; init; }

    public required string InstagramHost { get; init; }
    public string InstagramId { get; init; } = "halvorn_games";

    /// <summary>Resource paths of the collections that are warmed up while loading.</summary>
    public IReadOnlyList<string> AdditionalShaderVariantCollections { get; init; } = [];

    public HJoystick.Config JoystickConfig { get; init; } = new();

    /// <summary>Always off in a build, whatever the file says.</summary>
    public bool RecordMode
    {
        get => false;
        init { }
    }

    public bool DebugDraw { get; init; } = true;

    /// <summary>The recording cursor is shown.</summary>
    public bool Cursor { get; init; }

    [MinLength(1)]
    public IReadOnlyList<AppConfigLocale> EnabledLocales { get; init; } = [new("en")];

    public bool DynamicResolutionEnabled { get; init; } = true;

    [Range(1.0, 2000.0)]
    public float DynamicResolutionMinAcceptableInGameDpi { get; init; } = 260;

    [Range(1.0, 2000.0)]
    public float DynamicResolutionMinAcceptableUiDpi { get; init; } = 260;

    [Range(1, 100)]
    public int DynamicResolutionTargetFrameTimeBudgetPercent { get; init; } = 70;

    [Range(1.0, 2000.0)]
    public float DynamicResolutionMaxDpi { get; init; } = 400;

    /// <summary>Aim for 120 frames a second instead of 60.</summary>
    public bool HighFrameRateSupport { get; init; } = true;

    public bool PreventDeviceSleeping { get; init; } = true;

    [JsonPropertyName("shortcutsConfig")]
    public ShortcutsConfig Shortcuts { get; init; } = new();

    /// <summary>The host names of the stores' web sites, for players who lack a store's application.</summary>
    public sealed record StoreHostsConfig(string AppStore, string GooglePlay, string CafeBazaar, string Myket);

    /// <summary>Which groups of debug keys are registered.</summary>
    public sealed class ShortcutsConfig
    {
        public bool reset = true;
        public bool toggleUi = true;
        public bool time = true;
        public bool currency = true;
        public bool levels = true;
        public bool screenshot = true;
        public bool inputRecording = true;
        public bool recordingCursor = true;
        public bool grayscale = true;
    }
}
