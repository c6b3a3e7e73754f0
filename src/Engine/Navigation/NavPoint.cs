namespace Halvorn.Engine;

/// <summary>A place on the navigation mesh. The cell tells floors above one another apart.</summary>
internal readonly record struct NavPoint(Vector3 Position, int Cell);
