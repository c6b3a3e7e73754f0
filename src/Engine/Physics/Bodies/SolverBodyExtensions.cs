using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Halvorn.Engine;

internal static class SolverBodyExtensions
{
    /// <summary>Gives a body the shapes of a collider, as both stand now.</summary>
    public static void AddPieces(this SolverBody body, Collider collider, object? group)
    {
        foreach (ref readonly var piece in collider.Pieces)
        {
            var shape = new PieceShape(piece.SeenFrom(body.Position, body.Orientation), collider.Object.Layer, group);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }
}
