/*
 * Begins preloading before the app starts, and disposes the preloader only after Run has returned.
 */
using Halvorn.Engine.Desktop;
using Steplings;
using Steplings.Content;

using var preloader = Preloading.Begin(new PackageFolder());
string version = typeof(Program).Assembly.GetName().Version!.ToString(3);
return new DesktopApp(new AppInfo("com.halvorn.steplings", "Steplings", version), "app-icon", SteplingsApp.Start).Run();
