using System.Reflection;

namespace Halvorn.Framework;

/// <summary>
/// Whenever new remote values are announced, overwrites the fields marked with <see cref="RemoteAttribute"/> in all
/// components and all configuration that has been loaded. A field's current value is its default.
/// </summary>
public sealed class RemoteConfigSyncManager : Component
{
    private const BindingFlags PUBLIC_FIELDS =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    protected override void BeforeFirstFrame() =>
        EventManager.AddListener<Events.Analytics.RemoteConfigReceived>(this, SyncAll);

    private static void SyncAll()
    {
        object[] owners = [.. Scene.FindAll<Component>(includeInactive: true), .. ConfigFiles.Loaded];
        foreach (var ownersOfType in owners.GroupBy(owner => owner.GetType()))
        {
            foreach (var field in ownersOfType.Key.GetFields(PUBLIC_FIELDS))
            {
                if (field.GetCustomAttribute<RemoteAttribute>() is { } binding)
                    ownersOfType.ToList().ForEach(owner => Sync(owner, field, binding.key));
            }
        }
    }

    private static void Sync(object owner, FieldInfo field, string key)
    {
        if (RemoteValueOf(key, field.GetValue(owner) ?? EmptyValueOf(field.FieldType)) is { } value)
        {
            field.SetValue(owner, value);
            return;
        }

        string name = (owner as Component)?.Object.Name ?? owner.GetType().Name;
        Log.Error($"Type of object not supported for remote config: {name}.{field.Name}/{field.FieldType.Name}");
    }

    /// <summary>The remote value in the type of the current one; null for a type that has no getter.</summary>
    private static object? RemoteValueOf(string key, object? current) => current switch
    {
        string text => RemoteConfigManager.instance.GetString(key, text),
        int number => RemoteConfigManager.instance.GetInt(key, number),
        float number => RemoteConfigManager.instance.GetFloat(key, number),
        bool flag => RemoteConfigManager.instance.GetBool(key, flag),
        List<string> texts => RemoteConfigManager.instance.GetStringList(key, texts),
        List<int> numbers => RemoteConfigManager.instance.GetIntList(key, numbers),
        List<float> numbers => RemoteConfigManager.instance.GetFloatList(key, numbers),
        List<bool> flags => RemoteConfigManager.instance.GetBoolList(key, flags),
        _ => null,
    };

    private static object? EmptyValueOf(Type type) =>
        type == typeof(string) ? "" : type.GetConstructor([])?.Invoke(null);
}
