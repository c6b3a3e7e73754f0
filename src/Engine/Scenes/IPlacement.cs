namespace Halvorn.Engine;

/// <summary>
/// A component that derives its object's local position from the parent, and so must hear of changes.
/// </summary>
internal interface IPlacement
{
    /// <summary>Places the object, which has just been given this component or another parent.</summary>
    void Place();

    /// <summary>The object's local position has been set.</summary>
    void Moved();
}
