using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halvorn.Engine;

/// <summary>
/// Copies a hierarchy. Each component is constructed afresh and then takes the original's fields:
/// <list type="bullet">
/// <item>objects and components inside the hierarchy become their copies, also as the targets of delegates;</item>
/// <item>arrays, lists, dictionaries and <see cref="IComponentPart"/>s are copied by the same rules;</item>
/// <item>anything else is shared (meshes, materials, configuration), except that a read-only field keeps the
/// object that its own constructor gave it;</item>
/// <item>routines, tweens and fields marked <see cref="RunningStateAttribute"/> are left out.</item>
/// </list>
/// </summary>
internal sealed class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> copiedFields = [];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject Copy(SceneObject original, SceneObject? parent, (Vector3, Quaternion)? worldPose)
    {
        var copier = new ObjectCopier();
        var root = copier.CopyHierarchy(original, null);
        foreach (var (from, to) in copier.components)
            copier.CopyFields(from, to);

        // The copy is put in its place while switched off, so that its first hooks see it there.
        root.SetActive(false);
        if (parent is null)
            Runtime.Current.Graph.Release(root);
        else
            root.SetParent(parent, keepWorldPose: false);
        if (worldPose is { } pose)
            (root.Position, root.Rotation) = pose;
        root.SetActive(original.IsActiveSelf);
        return root;
    }

    private static FieldInfo[] CopiedFields(Type type)
    {
        if (copiedFields.TryGetValue(type, out var fields))
            return fields;

        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var declared = type.IsDefined(typeof(RunningStateAttribute), false) ? [] : type.GetFields(own).Where(IsCopied);
        return copiedFields[type] = [.. declared, .. type.BaseType is { } inherited ? CopiedFields(inherited) : []];
    }

    private static bool IsCopied(FieldInfo field)
    {
        var type = field.FieldType;
        if (field.IsDefined(typeof(RunningStateAttribute))
            || type == typeof(Routine)
            || type.IsAssignableTo(typeof(Tween)))
            return false;

        // An init-only property is read-only too, but its value comes from whoever made the component.
        bool isOwnState = field.IsInitOnly && !HasInitAccessor(field);
        return !isOwnState || IsCollection(type) || type.IsAssignableTo(typeof(IComponentPart));
    }

    private static bool HasInitAccessor(FieldInfo field) =>
        field.Name.Split('<', '>') is [_, var name, _]
        && field.DeclaringType!.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            is { CanWrite: true };

    private static bool IsCollection(Type type) =>
        type.IsSZArray || type.IsGenericType && type.GetGenericTypeDefinition() is var generic
        && (generic == typeof(List<>) || generic == typeof(Dictionary<,>));

    private static object New(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private SceneObject CopyHierarchy(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent, isHeldBack: parent is null)
        {
            Layer = original.Layer,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.IsActiveSelf);
        copies[original] = copy;

        foreach (var component in original.Components)
        {
            var twin = copy.Add((Component)New(component.GetType()));
            twin.IsEnabled = component.IsEnabled;
            copies[component] = twin;
            components.Add((component, twin));
        }

        // Last, because adding a rectangle places the object.
        copy.LocalPosition = original.LocalPosition;
        foreach (var child in original.Children)
            CopyHierarchy(child, copy);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var field in CopiedFields(from.GetType()))
            field.SetValue(to, Translate(field.GetValue(from)));
    }

    private object? Translate(object? value)
    {
        if (value is null or string or ValueType)
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;

        var type = value.GetType();
        if (value is Delegate callback)
            return Delegate.Combine(Array.ConvertAll(callback.GetInvocationList(), Retarget));
        if (IsCollection(type))
            return CopyCollection(value);
        if (value is not IComponentPart && !IsClosure(type))
            return value;

        object copy = copies[value] = New(type);
        CopyFields(value, copy);
        return copy;
    }

    private static bool IsClosure(Type type) => type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal)
        && type.IsDefined(typeof(CompilerGeneratedAttribute));

    private Delegate Retarget(Delegate callback) =>
        Translate(callback.Target) is var target && target == callback.Target
            ? callback
            : Delegate.CreateDelegate(callback.GetType(), target, callback.Method);

    private object CopyCollection(object collection)
    {
        if (collection is Array array)
        {
            var copy = (Array)array.Clone();
            if (copy is object?[] references)
            {
                for (int i = 0; i < references.Length; i++)
                    references[i] = Translate(references[i]);
            }

            return copy;
        }

        object fresh = New(collection.GetType());
        if (collection is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
                ((IDictionary)fresh).Add(Translate(entry.Key)!, Translate(entry.Value));
        }
        else
        {
            foreach (object? item in (IList)collection)
                ((IList)fresh).Add(Translate(item));
        }

        return fresh;
    }
}
