/*
 * Offers console commands that jump between levels or end the current one. The jumps change this
 * manager's level state first and then restart the game scene, except that a challenge is handed
 * to ChallengesManager to start. They do nothing while a scene is still loading. Win, fail and
 * restart only raise events and leave the outcome to the listeners.
 */
namespace Halvorn.Framework;

// Jumping between levels from the console.
public sealed partial class LevelManager
{
    private static bool isStartingUp => SceneTransitionManager.instance.GetSceneLoadProgress() < 1;

    private void OverrideLevel(LevelType type, int level)
    {
        if (isStartingUp)
            return;
        // A challenge is asked for by its index, from 0, as its box starts it; a level by its number, from 1.
        bool exists = type == LevelType.CHALLENGE
            ? level >= 0 && level < ChallengesManager.GetChallengeCount()
            : IsLevelNumber(level);
        if (!exists)
        {
            Log.Warning($"There is no {type} level {level}");
            return;
        }

        // Set for every type, so asking for a common level or a challenge also cancels a bonus
        // level that was due.
        isBonusDue = type == LevelType.BONUS;
        if (type == LevelType.CHALLENGE)
        {
            ChallengesManager.instance.StartChallenge(level);
            return;
        }

        // Ends a challenge try before the scene restarts, since the level asked for here is not a
        // challenge.
        ChallengesManager.instance.SetTryOver();
        if (isBonusDue)
            bonusLevelNumber = level;
        else
            commonLevelNumber = level;
        SceneTransitionManager.instance.RestartGameScene();
    }

    private void LoadPreviousLevel()
    {
        if (isStartingUp || isChallengeActivated)
            return;
        // A due bonus level is dropped and the step back still happens: with common level 7 and a
        // bonus due, the command leads to common level 6.
        if (isBonusDue)
        {
            isBonusDue = false;
            DrawLevelsPerBonus();
        }

        if (commonLevelNumber == 1)
            return;

        // The best progress, the run of levels played and the failure flag are reset along with
        // the number, and all of it is saved before the scene restarts.
        commonLevelNumber--;
        (currentLevelMaxProgressPercent, commonLevelsPlayedInSequence, hasFailedLastLevel) = (0, 0, false);
        Save();
        SceneTransitionManager.instance.RestartGameScene();
    }

    private void LoadNextLevel()
    {
        if (isStartingUp)
            return;

        // Counts the current level as won by calling the handler directly, where the win command
        // raises SkipLevel instead.
        OnWin();
        SceneTransitionManager.instance.RestartGameScene();
    }

    private void AddConsoleCommands()
    {
        Add("level", "Loads the desired level", OverrideWith(LevelType.COMMON));
        Add("bonus", "Loads the desired bonus level", OverrideWith(LevelType.BONUS));
        Add("challenge", "Loads the desired challenge level", OverrideWith(LevelType.CHALLENGE));
        Add("win", "Wins the current level", () => EventManager.Call(new Events.Progression.SkipLevel()));
        Add("fail", "Fails the current level", () => EventManager.Call(new Events.Progression.Fail(0, true)));
        Add("restart", "Restarts the current level", () => EventManager.Call<Events.Progression.Restart>());
        Add("previouslevel", "Loads previous level", LoadPreviousLevel);
        Add("nextlevel", "Loads next level", LoadNextLevel);
        if (App.GetShortcutsConfig().levels)
        {
            DebugShortcuts.Add("[", "previouslevel");
            DebugShortcuts.Add("]", "nextlevel");
        }

        // Binds the type now and takes the number when the command runs, so three commands share
        // OverrideLevel.
        Action<int> OverrideWith(LevelType type) => number => OverrideLevel(type, number);

        static void Add(string name, string description, Delegate action) =>
            DebugConsole.AddCommand(name, description, action, "progression");
    }
}
