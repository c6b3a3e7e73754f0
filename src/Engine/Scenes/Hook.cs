namespace Halvorn.Engine;

/// <summary>The hooks of <see cref="Component"/>, each under its method's name.</summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    LateFrame,
    BeforeFirstFrame,
    Created,
    Enabled,
    Disabled,
    Destroyed,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    ApplicationPaused,
    ApplicationResumed,
    ApplicationQuitting,
}
