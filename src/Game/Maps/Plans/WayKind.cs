namespace Steplings;

/// <summary>How a way leads from one stage to a later one.</summary>
public enum WayKind
{
    BRIDGE,
    LADDER,
    CAUSEWAY,
    SLIDE,
    TRAMPOLINE,
    ELEVATOR,
}
