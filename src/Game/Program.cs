using Halvorn.Engine.Desktop;
using Steplings.Content;

string version = typeof(Program).Assembly.GetName().Version!.ToString(3);
return new DesktopApp(new AppInfo("com.halvorn.steplings", "Steplings", version), "app-icon", Start).Run();

static void Start()
{
    Scene.Register("StartupScene", StartupScene.Build);
    Scene.Load("StartupScene");
}
