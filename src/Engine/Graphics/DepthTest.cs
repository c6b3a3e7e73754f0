namespace Halvorn.Engine;

/// <summary>Where a surface must lie, against what is drawn already, to be drawn.</summary>
public enum DepthTest
{
    NearerOrEqual = 4,
    Farther = 5,
    Always = 8,
}
