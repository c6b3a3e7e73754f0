namespace Halvorn.Engine.Desktop;

/// <summary>What differs between the copies of a mesh that are drawn in one call.</summary>
internal readonly record struct Instance(Matrix4x4 Pose, Color Color);
