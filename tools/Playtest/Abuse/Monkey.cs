namespace Steplings.Playtest;

/// <summary>
/// A player without sense or patience. Between its random acts it sometimes makes up its mind to race, and if no press
/// gets it there, the game is stuck. The same seed gives the same acts.
/// </summary>
public sealed partial class Monkey(GameHost game, long seed)
{
    /// <summary>The seconds of pressing everything in sight after which a race must have started.</summary>
    private const double Patience = 120;

    private const int ActsRemembered = 20;

    /// <summary>The game's answer to a second tap on a button that buys something.</summary>
    private const string PurchaseRefused = "Purchase failed for \"no-ads-0\": Other purchase in progress";

    private readonly Rng random = new(seed);
    private readonly Queue<string> lastActs = [];
    private double secondsPaused;
    private Runtime? watched;

    /// <summary>Whether it plays with <see cref="FickleAdverts"/>.</summary>
    public bool HasFickleAdverts { get; init; }

    /// <summary>What was on the screen when nothing led on any more; null if that has not happened.</summary>
    public string? Stuck { get; private set; }

    /// <summary>The levels that were won or lost.</summary>
    public int Levels { get; private set; }

    /// <summary>The screens that it has come across, and whether each was ever in view.</summary>
    public SortedDictionary<string, bool> Screens { get; } = [];

    /// <summary>What it did last, the latest at the end.</summary>
    public IEnumerable<string> LastActs => lastActs;

    /// <summary>The time for which frames have run.</summary>
    public double Seconds => game.Clock.Seconds - secondsPaused;

    private bool HasFoundFault => Stuck is not null || game.Log.UnexpectedErrors.Count > 0;

    private static bool IsRacing => GameHost.IsLevelInView && GameManager.IsPlaying;

    /// <summary>Plays a game that has been started, until the time is up, an error is logged or it is stuck.</summary>
    public void Play(double seconds)
    {
        for (double end = Seconds + seconds; Seconds < end && !HasFoundFault;)
        {
            Watch();
            Act();
        }
    }

    /// <summary>Finds its way to a race from wherever the game is, and plays that to its end.</summary>
    public void PlayLevel()
    {
        Watch();
        if (!FindWayToRace())
            return;

        Race(Skill.Good, Races.TimeLimit);
        if (IsRacing)
            Stuck = $"The race does not end: {DescribeScreen()}";
    }

    private static string DescribeScreen() => UiManagerBase.main is not { } screens ? "loading"
        : $"level {LevelManager.instance.commonLevelNumber}, {GameManager.instance.GetState()}, "
            + $"open: {string.Join(' ', screens.stack.Select(screen => screen.Object.Name))}";

    /// <summary>Tries every control in turn, the back key and a tap on the level, but never a relaunch.</summary>
    private bool FindWayToRace()
    {
        Dictionary<SceneObject, int> tries = [];
        for (double end = Seconds + Patience; !IsRacing && !HasFoundFault; game.RunSeconds(0.3))
        {
            if (Seconds > end)
                Stuck = $"No press leads on: {DescribeScreen()}";
            else if (GameHost.IsLevelInView)
                TryToGetOn(tries);
        }

        return !HasFoundFault;
    }

    private void Race(Skill skill, double seconds)
    {
        Note($"race, {skill}");
        var pilot = new Pilot(game, skill);
        for (double end = Seconds + seconds; IsRacing && Seconds < end; game.RunFrames())
            pilot.Steer();
        pilot.LetGo();
    }

    private void TryToGetOn(Dictionary<SceneObject, int> tries)
    {
        if (RoadMap.IsVisible() && Chance(0.5f))
            TapCurrentLevel();
        else if (Chance(0.3f))
            PressBack();
        else if (Chance(0.6f) || FindControls().MinBy(tries.GetValueOrDefault) is not { } control)
            TapAnywhere();
        else
        {
            tries[control] = tries.GetValueOrDefault(control) + 1;
            Tap(control);
        }
    }

    /// <summary>Puts its eyes into the game, anew after each launch.</summary>
    private void Watch()
    {
        if (watched == game.Runtime)
            return;

        watched = game.Runtime;
        game.Log.Tolerated.Add(PurchaseRefused);
        var watch = new SceneObject("Monkey").With(new DoNotDestroyOnLoad()).Add(new MonkeyWatch { Screens = Screens });
        watch.LevelEnded += () => Levels++;
        if (HasFickleAdverts)
            watch.Loaded += FickleAdverts.Install;
    }

    private void Note(string act)
    {
        lastActs.Enqueue($"{game.Clock.Seconds:0.00} {act}");
        if (lastActs.Count > ActsRemembered)
            lastActs.Dequeue();
    }

    private bool Chance(float probability) => random.NextFloat() < probability;

    private T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Range(0, choices.Count)];
}
