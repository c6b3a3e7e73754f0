/*
 * Loads the progression settings when they are first read and hands the same object to later
 * readers.
 */
namespace Halvorn.Framework;

/// <summary>Holds the module's configuration.</summary>
public sealed class Progression : Component
{
    public static Progression instance => Singleton.Get<Progression>();

    public ProgressionConfig config => field ??= ConfigFiles.Load<ProgressionConfig>("progression");

    protected override void Created() => Singleton.SetInstance(this);
}
