namespace Halvorn.Framework;

/// <summary>Keeps the single instance of each manager, for the length of one run.</summary>
public static class Singleton
{
    /// <summary>Makes a component its type's instance. The newest wins; a living predecessor is reported.</summary>
    public static void SetInstance<T>(T component)
        where T : Component
    {
        if (Find<T>() is not null)
            Log.Error($"Multiple instances of singleton {TypeNames.Of(component.GetType())}");
        Slot<T>.Instance.Value = component;
    }

    /// <summary>The instance, or null when there is none yet or it has been destroyed.</summary>
    public static T? Find<T>()
        where T : Component => Slot<T>.Instance.Value is { IsDestroyed: false } component ? component : null;

    /// <summary>The instance of a manager that must exist by now.</summary>
    public static T Get<T>()
        where T : Component =>
        Slot<T>.Instance.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    private static class Slot<T>
    {
        public static readonly RuntimeLocal<T?> Instance = new();
    }
}
