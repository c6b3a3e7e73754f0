namespace Halvorn.Framework.HInternal;

/// <summary>Lends out texts for writing in the world while debugging.</summary>
public sealed class DebugTextManager : DebugDrawManager<WorldLabel>
{
    public static DebugTextManager instance => Singleton.Get<DebugTextManager>();

    /// <inheritdoc cref="DebugDrawManager{T}.Lend"/>
    public WorldLabel GetText(float duration) => Lend(duration);

    protected override void Created() => Singleton.SetInstance(this);
}
