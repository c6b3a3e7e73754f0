using Jitter2.Collision;

namespace Halvorn.Engine;

/// <summary>Keeps shapes apart that belong together or whose layers do not meet.</summary>
internal sealed class ShapeFilter(LayerMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is PieceShape a && proxyB is PieceShape b
        && (a.Group is null || a.Group != b.Group)
        && matrix.MetBy(a.Layer).Contains(b.Layer);
}
