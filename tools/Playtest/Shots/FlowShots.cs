/*
 * Stages the start screen in its variants, the race's hints and praise, the bonus level and the
 * ways to fail. Plain shots are step lists; the others mix steps with events and direct calls on
 * the running game, which saves having to play until the moment comes. Shots that need parts the
 * game ships without boot through BootWithAllOptions.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Playtest;

/// <summary>The screens before, during and after a lost race.</summary>
internal sealed class FlowShots : IShotSet
{
    private static readonly string[] toLevelEight = ["console level 8", "wait level", "wait 1.5"];

    public IEnumerable<Shot> Shots =>
    [
        new("start-locked", "console level 2", "wait level", "wait 1.5"),
        new("start-unlocked", toLevelEight),
        new("start-options", game =>
        {
            // Failing at once and declining leads back to the start screen, which is then pictured
            // with every option on.
            EventManager.Call(new Fail(60, false));
            Play(game, "tap DeclineButton", "wait level", "wait 1.5");
        })
        { Boot = BootWithAllOptions },
        new("race-finger-hint", "tap 50 70", "wait 1.3"),
        new("race-joystick", "press 50 80", "wait 0.1", "move 55 77", "wait 1"),
        new("race-praise", game =>
        {
            Play(game, "tap 50 70", "wait 1");
            UiManager.instance.ShowVerbalReward(2);
            game.RunSeconds(0.5);
        }),
        new("race-score", game =>
        {
            Play(game, "tap 50 70", "wait 1");
            // The group is there to be fetched because this shot boots with hasScoreGroup on; with
            // the plain boot the lookup has nothing to rely on.
            GameHost.Screens.Get<ScoreGroup>()!.ShowVerbalReward(3);
            EventManager.Call(new LevelProgressChanged(0.4f));
            game.RunSeconds(0.7);
        })
        { Boot = BootWithAllOptions },
        new("bonus-entry", "console bonus 1", "wait level", "wait 1"),
        new("bonus-countdown", "console bonus 1", "wait level", "drag 50 80 50 70", "wait 8"),
        new("fail", game =>
        {
            Play(game, [.. toLevelEight, "tap 50 70", "wait 1"]);
            EventManager.Call(new Fail(66, false));
            game.RunSeconds(1.6);
        }),
        new("fail-second-chance", game =>
        {
            // No level is chosen, so this fails on the level that a first boot opens, unlike
            // "fail", which moves to level 8 first. The score is added before the failure so that
            // it counts by the time the screen appears.
            Play(game, "tap 50 70", "wait 1");
            EventManager.Call(new AddScore(1250));
            EventManager.Call(new Fail(33, true));
            game.RunSeconds(3.6);
        }),
        new("wait-overlay", game =>
        {
            UiManager.instance.OnAdRequested();
            game.RunSeconds(0.5);
        }),
    ];

    /// <summary>
    /// Lets a shot staged in code use the step language too, since a Shot takes either steps or an
    /// action.
    /// </summary>
    private static void Play(GameHost game, params string[] steps) =>
        Array.ForEach(steps, step => Steps.Play(game, step));

    /// <summary>Switches on what the game ships without.</summary>
    private static void BootWithAllOptions(GameHost game)
    {
        // The settings go into the package before Boot, so that the game starts up with them.
        game.Package.SetConfig("screens", "hasScoreGroup", true);
        game.Package.SetConfig("screens", "hasProgressBar", true);
        game.Package.SetConfig("common-ui", "hasStartOverlay", true);
        game.Package.SetConfig("common-ui", "startMenuMinLevel", 1);
        game.Package.SetConfig("app", "bannerAds", true);
        game.Boot();
    }
}
