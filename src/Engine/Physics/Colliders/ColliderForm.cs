namespace Halvorn.Engine;

/// <summary>All that decides how a collider behaves, apart from where it stands.</summary>
/// <param name="Revision">Rises whenever one of the collider's own settings changes.</param>
internal readonly record struct ColliderForm(int Revision, Layer Layer, Vector3 Scale)
{
    private const float ScaleTolerance = 0.01f;

    public bool Matches(ColliderForm other) =>
        Revision == other.Revision && Layer == other.Layer && Vector3.Distance(Scale, other.Scale) < ScaleTolerance;
}
