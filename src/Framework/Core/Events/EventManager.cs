namespace Halvorn.Framework;

/// <summary>
/// The typed event bus. Listeners are called at once, in the order of their registration, and a failing one does not
/// stop the others. A registration ends when its owner, if that is an object or a component, is destroyed.
/// </summary>
public sealed class EventManager : Component
{
    private readonly Dictionary<Type, List<Listener>> listeners = [];

    public static EventManager instance => Singleton.Get<EventManager>();

    // The joystick refreshes on PreUpdate, and everything else reads the joystick.
    protected override int HookOrder => int.MinValue;

    public static void AddListener<T>(object owner, Action<T> callback)
        where T : class, IGameEvent => instance.ListenersOf<T>().Add(new Listener(owner, null, callback));

    public static void AddListener<T>(object owner, Action callback)
        where T : class, IGameEvent => instance.ListenersOf<T>().Add(new Listener(owner, callback, null));

    /// <summary>Removes every registration of an owner that leaves early.</summary>
    public static void RemoveListeners(object owner)
    {
        foreach (var list in instance.listeners.Values)
            list.RemoveAll(listener => ReferenceEquals(listener.Owner, owner));
    }

    /// <summary>Raises an event; one without fields is raised without an object.</summary>
    public static void Call<T>(T? gameEvent = null)
        where T : class, IGameEvent
    {
        var list = instance.ListenersOf<T>();
        Purge(list);

        // The count is read at every step: a listener added during the dispatch hears this event too.
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Hear(gameEvent);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, instance);
            }
        }
    }

    protected override void Created()
    {
        Singleton.SetInstance(this);
        AddListener<Events.Core.Init>(this, PurgeAll);
    }

    protected override void Frame() => Call<Events.Core.PreUpdate>();

    private static void Purge(List<Listener> list) =>
        list.RemoveAll(static listener => listener.Owner is null or IDestroyable { IsDestroyed: true });

    /// <summary>Without this, the listeners of a rare event would keep every past level in memory.</summary>
    private void PurgeAll()
    {
        foreach (var list in listeners.Values)
            Purge(list);
    }

    private List<Listener> ListenersOf<T>()
    {
        if (!listeners.TryGetValue(typeof(T), out var list))
            listeners[typeof(T)] = list = [];
        return list;
    }

    private readonly record struct Listener(object? Owner, Action? CallbackNoData, Delegate? CallbackWithData)
    {
        public void Hear<T>(T? gameEvent)
        {
            if (CallbackNoData is not null)
                CallbackNoData();
            else if (gameEvent is not null)
                ((Action<T>)CallbackWithData!)(gameEvent);
            else
                Log.Error($"Event {TypeNames.Of(typeof(T))} has no additional data but {Owner} is listening for it");
        }
    }
}
