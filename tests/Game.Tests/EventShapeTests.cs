/*
 * Holds every event type to one shape by reflection. The test collects the types that implement
 * IGameEvent from the framework assemblies and the game, and passes each to Faults, which yields a
 * sentence for every rule that the type breaks. All the sentences are joined into one message, so
 * a single run names every fault.
 */
using System.Reflection;

namespace Steplings.Tests;

/// <summary>
/// Every event has one shape: a sealed class whose data are public read-only fields, taken by its one constructor in
/// the order of their declaration. A listener cannot change what the next listener hears.
/// </summary>
public sealed class EventShapeTests
{
    [Fact]
    public void Every_event_is_a_sealed_class_of_read_only_fields_that_its_constructor_takes_in_order()
    {
        // Only interfaces are left out, so that structs and unsealed classes reach Faults and are
        // reported.
        var events = SourceTree.FrameworkAssemblies().Append("Steplings.Game")
            .SelectMany(assembly => Assembly.Load(assembly).GetTypes())
            .Where(type => type.IsAssignableTo(typeof(IGameEvent)) && !type.IsInterface)
            .ToList();
        string[] misshapen = [.. events.SelectMany(Faults)];

        // With no events found the next check would pass with nothing tested, so a plausible
        // number is required first.
        Assert.True(events.Count > 40, $"Only {events.Count} events were found");
        Assert.True(misshapen is [], string.Join('\n', misshapen));
    }

    private static IEnumerable<string> Faults(Type type)
    {
        const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            | BindingFlags.DeclaredOnly;
        // Reflection calls a struct sealed too, hence the second condition.
        if (!type.IsSealed || type.IsValueType)
            yield return $"{type.FullName} is not a sealed class";
        // The compiler gives every record class a method of this name, which cannot be written in
        // C#.
        if (type.GetMethod("<Clone>$") is not null)
            yield return $"{type.FullName} is a record, which can be copied with changes and compared by value";

        // The backing field of an automatic property is left out, because the property is reported
        // itself below.
        var fields = type.GetFields(DECLARED).Where(field => !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))).ToArray();
        foreach (var field in fields.Where(field => !field.IsPublic || !field.IsInitOnly))
            yield return $"{type.FullName}.{field.Name} is not a public read-only field";
        // A read-only field fixes only the reference; the items of an array in it could still be
        // replaced.
        foreach (var field in fields.Where(field => IsMutableCollection(field.FieldType)))
            yield return $"{type.FullName}.{field.Name} is a collection that a listener could change; take a read-only one";
        foreach (var property in type.GetProperties(DECLARED).Where(property => property.GetMethod?.IsPublic == true))
            yield return $"{type.FullName}.{property.Name} is a property";

        var constructors = type.GetConstructors();
        // Names are compared with their case and in order: fields from and to need the constructor
        // (from, to), and (to, from) is a fault.
        if (constructors is not [var constructor]
            || !constructor.GetParameters().Select(parameter => parameter.Name).SequenceEqual(fields.Select(field => field.Name)))
            yield return $"{type.FullName} has no one constructor that takes its fields in order";
    }

    /// <summary>An array, list, set or dictionary, as opposed to a read-only view of one.</summary>
    private static bool IsMutableCollection(Type type) => type.IsArray
        || type.IsAssignableTo(typeof(System.Collections.IList))
        || type.IsAssignableTo(typeof(System.Collections.IDictionary))
        || type.GetInterfaces().Append(type)
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>));
}
