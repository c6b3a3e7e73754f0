using Halvorn.Engine.Desktop;
using Steplings.Content;

namespace Steplings.Desktop;

/// <summary>The game in a window of the desktop: all that joins the two.</summary>
public static class Program
{
    public static int Main()
    {
        using var preloader = Preloading.Begin(new PackageFolder());
        string version = typeof(Program).Assembly.GetName().Version!.ToString(3);
        return new DesktopApp(new AppInfo("com.halvorn.steplings", "Steplings", version), "app-icon", SteplingsApp.Start)
            .Run();
    }
}
