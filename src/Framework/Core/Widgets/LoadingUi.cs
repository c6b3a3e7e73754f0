namespace Halvorn.Framework;

/// <summary>The loading screen. It shows the application's version in its child "Version".</summary>
public sealed class LoadingUi : Component
{
    protected override void BeforeFirstFrame()
    {
        Object.Stretched();
        var version = Object.Child("Version");
        version.Get<SafeAreaUiElement>().Adjust();
        version.Get<Label>().Text = Host.Current.AppInfo.Version;
        version.SetActive(true);
    }
}
