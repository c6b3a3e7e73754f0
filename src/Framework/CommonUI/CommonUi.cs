namespace Halvorn.Framework;

/// <summary>Serves the configuration of the common screens, to loading steps as well as to the screens.</summary>
public sealed class CommonUi : Component
{
    /// <summary>The string table of the common screens.</summary>
    public const string TABLE = "Halvorn.Framework.CommonUI";

    public static CommonUi instance => Singleton.Get<CommonUi>();

    public static CommonUiConfig Config => instance.config;

    public CommonUiConfig config => field ??= ConfigFiles.Load<CommonUiConfig>("common-ui");

    public static bool ShouldShowLevelRewardsMultiplier() => Config.showLevelRewardsMultiplier;

    /// <summary>A text of the common screens in the selected language.</summary>
    public static string GetText(string key, string fallback) =>
        LocalizationUtils.GetLocalizedString(TABLE, key, fallback);

    protected override void Created() => Singleton.SetInstance(this);
}
