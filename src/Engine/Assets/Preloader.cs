namespace Halvorn.Engine;

/// <summary>
/// Makes things on other threads before they are first needed, so that no frame has to. It starts ahead of the
/// runtime, which its jobs must therefore not touch. Whatever is needed before its turn is simply made on the spot.
/// </summary>
public sealed class Preloader(IPackage package) : IDisposable
{
    private const string Letters = "0123456789%ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyzÄÖÜäöüß.,:!?+-/#'";

    private readonly List<Task> lanes = [];
    private volatile bool isCancelled;

    /// <summary>Works through some things in order, on a thread of their own.</summary>
    public void Add<T>(IEnumerable<T> things, Action<T> prepare) => lanes.Add(Task.Run(() =>
    {
        foreach (var thing in things.TakeWhile(_ => !isCancelled))
            prepare(thing);
    }));

    /// <summary>Traces the common letters and parses every sprite.</summary>
    public void AddArt()
    {
        Add(Letters, letter => _ = Font.Default[letter].Shape);
        Add(Sprite.List(package), path => Sprite.Load(path, package).Drawing.Prepare());
    }

    /// <summary>Has the solver compiled, which would otherwise hold up the first fall.</summary>
    public void AddPhysics() => lanes.Add(Task.Run(Simulation.WarmUp));

    /// <summary>Reads a JSON file for nothing: getting to know its classes takes far longer than reading.</summary>
    public void AddJson<T>(string path)
        where T : class => Add([path], file => StrictJson.Parse<T>(package.ReadText(file), file));

    /// <summary>Waits for the pieces in hand, because the process must not end inside the native libraries.</summary>
    public void Dispose()
    {
        isCancelled = true;

        // A faulty thing is reported when it is used, not here.
        Task.WaitAny(Task.WhenAll(lanes));
    }
}
