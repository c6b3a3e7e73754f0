namespace Halvorn.Engine;

/// <summary>The ways out of the application into others.</summary>
public interface ILinks
{
    /// <summary>Hands an address to whichever application opens it. Nobody learns whether one did.</summary>
    void Open(string url);

    /// <summary>Starts one particular application; false when it is missing or refuses.</summary>
    bool TryStart(Intent intent);
}
