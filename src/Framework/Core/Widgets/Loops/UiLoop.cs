namespace Halvorn.Framework;

/// <summary>
/// A decorative motion that repeats on real time while its component is live, each time from its start.
/// </summary>
public abstract class UiLoop : Component
{
    private Sequence? loop;

    /// <summary>Puts the element in its starting pose and adds one cycle to an empty sequence.</summary>
    protected abstract void Compose(Sequence cycle);

    protected sealed override void Enabled()
    {
        loop = new Sequence().For(this).InRealTime().Looped();
        Compose(loop);
    }

    protected sealed override void Disabled() => loop?.Kill();
}
