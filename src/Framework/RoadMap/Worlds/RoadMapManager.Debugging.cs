/*
 * Registers console commands and shortcuts that force a world by index or step to a neighbouring
 * one. Both ways end in OverrideWorld, which stores the index and restarts the game scene.
 */
namespace Halvorn.Framework;

// Forcing a world from the console.
public sealed partial class RoadMapManager
{
    private void AddConsoleCommands()
    {
        const string area = "roadmap";
        DebugConsole.AddCommand("environment", "Sets the current environment", OverrideWorld, area);
        DebugConsole.AddCommand("env", "Sets the current environment", OverrideWorld, area);
        DebugConsole.AddCommand("previousenv", "Loads previous environment", () => StepWorld(-1), area);
        DebugConsole.AddCommand("nextenv", "Loads next environment", () => StepWorld(1), area);
        DebugShortcuts.Add(";", "previousenv");
        DebugShortcuts.Add("'", "nextenv");
    }

    /// <summary>
    /// Adding the length keeps the remainder from going negative: with 5 worlds, a step of -1 from
    /// 0 gives 4.
    /// </summary>
    private void StepWorld(int step) =>
        OverrideWorld(((overrideWorldIndex ?? currentWorldIndex) + step + config.worlds.Length) % config.worlds.Length);

    private void OverrideWorld(int index)
    {
        // A request made while a scene is still loading is dropped, and the override stays as it
        // was.
        if (SceneTransitionManager.instance.GetSceneLoadProgress() < 1)
            return;
        if (index < 0 || index >= config.worlds.Length)
        {
            Log.Error($"There is no environment {index}; they run from 0 to {config.worlds.Length - 1}");
            return;
        }

        overrideWorldIndex = index;
        SceneTransitionManager.instance.RestartGameScene();
    }
}
