namespace Steplings.Playtest;

/// <summary>A moment of the game that is worth a picture.</summary>
/// <param name="Name">Lower-case words joined by hyphens.</param>
/// <param name="Stage">Leads a game that has just booted for the first time to that moment.</param>
internal sealed record Shot(string Name, Action<GameHost> Stage)
{
    /// <summary>A shot staged by <see cref="Steps"/>.</summary>
    public Shot(string name, params string[] steps)
        : this(name, game => Array.ForEach(steps, step => Steps.Play(game, step)))
    {
    }

    /// <summary>The shots of every <see cref="IShotSet"/> in the tool.</summary>
    public static IEnumerable<Shot> Catalogue => typeof(Shot).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSet)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .SelectMany(type => ((IShotSet)Activator.CreateInstance(type)!).Shots);

    /// <summary>Replace it to set files or configuration up first, or to stop short of the first level.</summary>
    public Action<GameHost> Boot { get; init; } = game => game.Boot();

    /// <summary>False for a picture of the world, which one phone shows well enough.</summary>
    public bool ShowsLayout { get; init; } = true;

    public void Play(GameHost game)
    {
        Boot(game);
        Stage(game);
    }
}
