namespace Halvorn.Framework;

/// <summary>The debug console. Every module registers its commands here, grouped by area.</summary>
public sealed class DebugConsole : Component
{
    private static readonly RuntimeLocal<CommandTable> commands = new(() => new CommandTable());

    private LogHistory history = null!;
    private ConsoleWindow? window;

    /// <summary>Whether the log window is open.</summary>
    public static bool IsVisible() => Singleton.Find<DebugConsole>()?.window is { IsOpen: true };

    /// <summary>The template of the log window: it holds a <see cref="ConsoleWindow"/> and is switched off.</summary>
    public SceneObject? Template { get; init; }

    /// <param name="action">
    /// Any method or lambda. The words typed after the name become its parameters, and what it returns is shown.
    /// </param>
    /// <param name="namespaceName">The command's area; it can also be typed as <c>area.name</c>.</param>
    public static void AddCommand(string name, string description, Delegate action, string namespaceName = "") =>
        commands.Value.Add(new ConsoleCommand(namespaceName, name, description, action));

    /// <summary>Runs a line as if it had been typed into the console.</summary>
    /// <returns>Whether the command ran; if not, the log says why.</returns>
    public static bool Execute(string commandLine) => commands.Value.Execute(commandLine);

    /// <summary>Opens the log window, once loading has made it.</summary>
    public static void Show() => Singleton.Find<DebugConsole>()?.window?.Open();

    protected override void Created()
    {
        Singleton.SetInstance(this);
        history = new LogHistory();
    }

    protected override void BeforeFirstFrame() => ResourceManager.AddToLoadingQueue(Init, typeof(DebugConsole));

    private void Init()
    {
        if (Template?.Copy() is { } console)
        {
            (console.Name, console.SurvivesSceneLoads) = ("Console", true);
            window = console.Get<ConsoleWindow>();
            window.Connect(history, commands.Value);
        }

        AddCommand("reset", "Resets the scene", ConsoleCommands.Reset);
        AddCommand("toggleui", "Toggles UI visibility", ConsoleCommands.ToggleUi, "ui");
    }

    /// <summary>The commands that the console itself brings.</summary>
    public static class ConsoleCommands
    {
        /// <summary>Begins the level again, once the game scene has loaded.</summary>
        public static void Reset()
        {
            if (SceneTransitionManager.instance.GetSceneLoadProgress() == 1)
                SceneTransitionManager.instance.RestartGameScene();
        }

        /// <summary>Hides the screens of every screen manager, or shows them again.</summary>
        public static void ToggleUi()
        {
            foreach (var manager in Scene.FindAll<UiManagerBase>())
            {
                if (manager.GetUiCamera() is { } camera)
                    camera.IsEnabled = !camera.IsEnabled;
            }
        }
    }
}
