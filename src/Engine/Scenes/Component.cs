namespace Halvorn.Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="SceneObject"/>. The engine calls its hooks; an exception from one is
/// logged and the frame goes on. A component needs a parameterless constructor, so that its object can be copied.
/// </summary>
[RunningState]
public abstract class Component : IDestroyable
{
    private bool isEnabled = true;
    private bool hasStartedRoutines;

    /// <summary>The object that carries the component, from the moment it is added.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The component's own switch. Its routines run on while it is off.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (IsCreated)
                RefreshLiveness();
        }
    }

    /// <summary>Enabled and on an active object: between <see cref="Enabled"/> and <see cref="Disabled"/>.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool HasHadFirstFrame { get; set; }

    /// <summary>One bit for each hook list that holds the component.</summary>
    internal int ListedHooks { get; set; }

    /// <summary>Components with a lower order hear the frame, late and physics hooks first.</summary>
    protected internal virtual int HookOrder => 0;

    /// <summary>
    /// Runs the steps at once up to their first wait. They end when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        hasStartedRoutines = true;
        return Runtime.Current.Routines.Start(this, steps);
    }

    /// <summary>Stops every routine that this component started.</summary>
    public void StopRoutines()
    {
        if (hasStartedRoutines)
            Runtime.Current.Routines.StopAll(this);
    }

    /// <summary>Takes the component off its object, which stays.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;

        Object.Detach(this);
        MarkDestroyed();
        RefreshLiveness();
        StopRoutines();
    }

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    internal void Create()
    {
        if (IsCreated || IsDestroyed || !Object.IsActive)
            return;

        IsCreated = true;
        Call(Hook.Created);
    }

    internal void RefreshLiveness()
    {
        bool live = isEnabled && IsCreated && !IsDestroyed && Object.IsActive;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
            Runtime.Current.Hooks.Add(this);
        Call(live ? Hook.Enabled : Hook.Disabled);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (IsCreated)
            Runtime.Current.Graph.TearDownLater(this);
    }

    internal void Call(Hook hook, Collider? other = null)
    {
        try
        {
            switch (hook)
            {
                case Hook.PhysicsStep: PhysicsStep(); break;
                case Hook.Frame: Frame(); break;
                case Hook.LateFrame: LateFrame(); break;
                case Hook.BeforeFirstFrame: BeforeFirstFrame(); break;
                case Hook.Created: Created(); break;
                case Hook.Enabled: Enabled(); break;
                case Hook.Disabled: Disabled(); break;
                case Hook.Destroyed: Destroyed(); break;
                case Hook.TriggerEnter: TriggerEnter(other!); break;
                case Hook.TriggerStay: TriggerStay(other!); break;
                case Hook.TriggerExit: TriggerExit(other!); break;
                case Hook.ApplicationPaused: ApplicationPaused(); break;
                case Hook.ApplicationResumed: ApplicationResumed(); break;
                case Hook.ApplicationQuitting: ApplicationQuitting(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Once, when the object first becomes active, even if the component is switched off.</summary>
    protected virtual void Created() { }

    /// <summary>Whenever the component becomes live, after all that became active with it were created.</summary>
    protected virtual void Enabled() { }

    /// <summary>Once, before the first frame or physics step in which the component is live.</summary>
    protected virtual void BeforeFirstFrame() { }

    /// <summary>Every <see cref="Time.Step"/> of game time, before the simulation advances.</summary>
    protected virtual void PhysicsStep() { }

    /// <summary>
    /// In the physics step in which a collider on this very object and another begin to touch, if either is a trigger.
    /// </summary>
    protected virtual void TriggerEnter(Collider other) { }

    /// <summary>In each further physics step in which they still touch.</summary>
    protected virtual void TriggerStay(Collider other) { }

    /// <summary>In the first physics step in which they no longer do, also if one was disabled or destroyed.</summary>
    protected virtual void TriggerExit(Collider other) { }

    protected virtual void Frame() { }

    /// <summary>Every frame after tweens, agents and animation, with objects in the poses that are drawn.</summary>
    protected virtual void LateFrame() { }

    /// <summary>Whenever the component stops being live, also at the moment it is destroyed.</summary>
    protected virtual void Disabled() { }

    /// <summary>At the end of the frame in which the component was destroyed, if it had been created.</summary>
    protected virtual void Destroyed() { }

    protected virtual void ApplicationPaused() { }

    protected virtual void ApplicationResumed() { }

    /// <summary>Once, before anything is torn down.</summary>
    protected virtual void ApplicationQuitting() { }
}
