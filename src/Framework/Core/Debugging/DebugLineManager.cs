namespace Halvorn.Framework.HInternal;

/// <summary>Lends out lines for drawing in the world while debugging.</summary>
public sealed class DebugLineManager : DebugDrawManager<LineRenderer>
{
    public static DebugLineManager instance => Singleton.Get<DebugLineManager>();

    /// <inheritdoc cref="DebugDrawManager{T}.Lend"/>
    public LineRenderer GetLine(float duration) => Lend(duration);

    protected override void Created() => Singleton.SetInstance(this);
}
