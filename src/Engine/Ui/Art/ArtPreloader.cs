namespace Halvorn.Engine;

/// <summary>
/// Traces the common letters and parses every sprite on another thread, so that neither the first frame nor a screen's
/// first showing has to. Whatever is needed before its turn is simply made on the spot.
/// </summary>
public sealed class ArtPreloader : IDisposable
{
    private const string Letters = "0123456789%ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyzÄÖÜäöüß.,:!?+-/#'";

    private readonly Task work;
    private volatile bool isCancelled;

    public ArtPreloader(IPackage package) =>
        work = Task.WhenAll(Task.Run(TraceLetters), Task.Run(() => ParseSprites(package)));

    /// <summary>Waits for the piece in hand, because the process must not end inside the native libraries.</summary>
    public void Dispose()
    {
        isCancelled = true;

        // A faulty sprite is reported when it is used, not here.
        Task.WaitAny(work);
    }

    private void TraceLetters()
    {
        foreach (char letter in Letters.TakeWhile(_ => !isCancelled))
            _ = Font.Default[letter].Shape;
    }

    private void ParseSprites(IPackage package)
    {
        foreach (string path in Sprite.List(package).TakeWhile(_ => !isCancelled))
            Sprite.Load(path, package).Drawing.Prepare();
    }
}
