using Halvorn.Framework.Events.Progression;

namespace Steplings.Playtest;

/// <summary>Sees every frame of one launch for a <see cref="Monkey"/>, and logs what must never be as an error.</summary>
internal sealed class MonkeyWatch : Component
{
    private List<Component>? unseen;

    public event Action? Loaded;

    public event Action? LevelEnded;

    /// <inheritdoc cref="Monkey.Screens"/>
    public required IDictionary<string, bool> Screens { get; init; }

    protected override void LateFrame()
    {
        if (!GameHost.IsLevelInView)
            return;

        unseen ??= Begin();
        unseen.RemoveAll(screen => GameHost.IsShown(screen.Object) && (Screens[NameOf(screen)] = true));
        if (GameHost.Gems < 0)
            Log.Error($"The player has {GameHost.Gems} gems");
        if (Environment.GetEnvironmentVariable("TRACE") is not null)
        {
            string s = $"STATE {GameManager.instance.GetState()} {(RoadMap.IsVisible() ? "map " : "")}{string.Join(' ', GameHost.Screens.stack.Select(x => x.Object.Name).Where(n => n is not ("LevelNumberIndicator" or "VerbalReward" or "ProgressBar" or "ScoreGroup")))}";
            if (s != last) (last, since) = (s, Time.RealSinceStartup);
            else if (Time.RealSinceStartup - since > 0.0) { Console.Error.WriteLine(s); since = 1e18; }
        }
    }
    string last = ""; double since;

    private static string NameOf(Component screen) => screen.GetType().Name;

    private List<Component> Begin()
    {
        Loaded?.Invoke();
        EventManager.AddListener<Win>(this, () => LevelEnded?.Invoke());
        EventManager.AddListener<Fail>(this, () => LevelEnded?.Invoke());

        List<Component> screens = [.. Scene.FindAll<UiElement>(includeInactive: true), RoadMap.instance];
        screens.ForEach(screen => Screens.TryAdd(NameOf(screen), false));
        return screens;
    }
}
