namespace Halvorn.Engine;

/// <summary>The part of an object's pose that a <see cref="PoseTween"/> or a <see cref="TurnTween"/> writes.</summary>
internal enum Pose
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
}
