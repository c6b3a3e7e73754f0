using Halvorn.Engine.Desktop;
using Steplings;

string version = typeof(Program).Assembly.GetName().Version!.ToString(3);
return new DesktopApp(new AppInfo("com.halvorn.steplings", "Steplings", version), "app-icon", SteplingsApp.Start).Run();
