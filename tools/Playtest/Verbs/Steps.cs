/*
 * Turns one written line into one action on a running game and then lets frames pass. The line is
 * split into words, a list pattern picks the action, and only then is it run. Positions and
 * numbers are converted inside the chosen action, just before the game gets them. For a race with
 * an x, the pilot is given a test that accepts, on each stage, the bridge whose end is nearest to
 * that x.
 */
using System.Globalization;

namespace Steplings.Playtest;

/// <summary>The little language in which a session of play is written down.</summary>
internal static class Steps
{
    /// <summary>
    /// Nothing ties this text to the patterns in Play, so a new or changed step has to be edited in
    /// both places.
    /// </summary>
    public const string Help = """
          NAME is an element, or a path such as WinMenu/ClaimButton; X and Y are percentages from the top left.
            wait SECONDS | wait NAME | wait level    let time pass; until NAME shows; until a change of level ends
            tap NAME | tap X Y                       through the pointer, once NAME can be reached
            tap level                                on the road map, which closes; nothing if it is not open
            drag X Y X Y [SECONDS]                   press, move evenly, release
            press X Y | move X Y | release           the same bit by bit, to hold the joystick
            key KEY | enter TEXT                     press a key; type a text and Return
            race [X]                                 a good pilot plays the race to its end, by the bridges
                                                     nearest to x on every stage, if X is given
            console LINE                             run a console command
            show SCREEN | hide SCREEN                through the screen manager
            clock HOURS                              move the wall clock on, or back
            relaunch                                 quit and boot again
            read NAME                                report the texts that show in NAME
            fingerprint                              report a hash of the state of the scene
            screenshot FILE                          write a PNG
        """;

    /// <exception cref="FormatException">The line is no step.</exception>
    public static void Play(GameHost game, string line)
    {
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Keeps the spacing inside names and texts, which the split loses: "enter Ann  Lee" types
        // both spaces. It cuts by the length of the first word, so the line must begin with that
        // word and not be blank.
        string rest = line[words[0].Length..].Trim();
        // The first matching arm wins, so special cases stand above general ones: "wait level" and
        // "wait 2.5" are caught before "wait WinMenu", which waits for a name for up to 60
        // seconds. "tap 50 20" is a place because it starts with a digit and has two values; "tap
        // Play Button" falls through to the name.
        Action step = words switch
        {
            ["wait", "level"] => game.WaitForLevel,
            ["wait", [>= '0' and <= '9' or '.', ..] seconds] => () => game.RunSeconds(Number(seconds)),
            ["wait", _, ..] => () => game.WaitFor(rest, timeout: 60),
            ["tap", [>= '0' and <= '9', ..] x, var y] => () => game.Tap(Place(x, y)),
            ["tap", "level"] => game.CloseRoadMap,
            ["tap", _, ..] => () => game.Tap(rest),
            ["drag", var x, var y, var toX, var toY] => () => game.Drag(Place(x, y), Place(toX, toY)),
            ["drag", var x, var y, var toX, var toY, var seconds] =>
                () => game.Drag(Place(x, y), Place(toX, toY), Number(seconds)),
            ["press", var x, var y] => () => game.Input.Press(Place(x, y)),
            ["move", var x, var y] => () => game.Input.Move(Place(x, y)),
            ["release"] => () => game.Input.Release(Touchscreen.MousePosition),
            ["race"] => () => game.Race(Skill.Good),
            ["race", var x] => () => game.Race(new Pilot(game, Skill.Good) { Prefers = NearestTo(Number(x)) }),
            ["key", _, ..] => () => game.PressKey(rest),
            ["enter", ..] => () => game.Enter(rest),
            ["console", _, ..] => () => game.Command(rest),
            ["show", var screen] => () => Insist(GameHost.Screens.Show(screen), screen),
            ["hide", var screen] => () => Insist(GameHost.Screens.Hide(screen), screen),
            ["clock", var hours] => () => game.Clock.UtcNow += TimeSpan.FromHours(Number(hours)),
            ["relaunch"] => game.Relaunch,
            ["read", _, ..] => () => Array.ForEach(GameHost.TextsOf(rest), Log.Info),
            ["fingerprint"] => () => Log.Info(Fingerprint.OfScene()),
            ["screenshot", _, ..] => () => game.SavePicture(rest),
            _ => throw new FormatException($"\"{line}\" is no step."),
        };
        // A malformed number surfaces only here, also as a FormatException, because the lambdas
        // parse when called.
        step();
        // Gives the game frames to react before the next line is played.
        game.RunFrames();

        // Steps count y from the top, the game from the bottom, hence the flip. On a device of 900
        // by 1600, "25 10" becomes (25, 90) percent, which is (225, 1440).
        Vector2 Place(string x, string y) => new Vector2(Number(x), 100 - Number(y)) / 100 * game.Device.Size;
    }

    /// <summary>Whether a bridge is the one of its stage whose end lies nearest to that x.</summary>
    private static Func<CraftableBridge, bool> NearestTo(float x) => bridge => bridge == LevelGenerator.instance
        .LevelStages.First(stage => stage.Bridges.Contains(bridge)).Bridges
        .MinBy(other => MathF.Abs(other.endPosition.X - x));

    /// <summary>
    /// Reads a decimal point alike under every system language. A comma counts as a group
    /// separator, so "2,5" would be 25.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns the null that stands for an unknown screen into an exception, so a misspelt name stops
    /// the step instead of passing unnoticed.
    /// </summary>
    private static void Insist(UiElement? screen, string name)
    {
        if (screen is null)
            throw new InvalidOperationException($"There is no screen \"{name}\".");
    }
}
