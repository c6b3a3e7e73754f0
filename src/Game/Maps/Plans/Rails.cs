namespace Steplings;

/// <summary>Which edges of a stage nobody can fall over.</summary>
public enum Rails
{
    ALL,

    /// <summary>Those that face the previous and the next stage; the sides are open.</summary>
    ENDS,

    NONE,
}
