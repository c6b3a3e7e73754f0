using System.Text.RegularExpressions;

namespace Steplings.Tests;

/// <summary>
/// A component that looks its parts up by name below its own object finds them in the game as it is built. The paths
/// come from the source, so that the rare paths that no test walks are held to their layouts as well.
/// </summary>
public sealed partial class LayoutPathTests : GameHost
{
    /// <summary>Parts that only some of a class's objects have, and that only those look up.</summary>
    private static readonly (string Owner, string Path)[] partsOfSome =
    [
        // Only the special mission holds out a skin.
        (nameof(DailyMissionItem), "Skin/Item"),
    ];

    [Fact]
    public void Every_part_that_a_component_insists_on_is_below_it()
    {
        // The loading screen stands only before the first level, and a trampoline only on some maps.
        Start();
        RunUntil(() => BuiltComponents().OfType<LoadingBar>().Any(), description: "the loading screen");
        var built = BuiltComponents().ToList();
        WaitForLevel();
        built.AddRange(BuiltComponents());
        Command("level 12");
        WaitForLevel();
        built.AddRange(BuiltComponents());

        var ours = built.Select(component => component.GetType().Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes()).ToLookup(type => type.Name);
        string[] missing =
        [
            .. LookupsInSource().SelectMany(owner =>
            {
                var instances = built.Where(component => ours[owner.Key].Any(component.GetType().IsAssignableTo))
                    .Distinct().ToArray();
                if (instances is [])
                    return [$"{owner.Key} is nowhere in the game"];

                return owner.SelectMany(path => partsOfSome.Contains((owner.Key, path))
                    ? instances.Any(instance => Find(instance.Object, path) is not null)
                        ? []
                        : [$"No {owner.Key} has \"{path}\""]
                    : instances.Where(instance => Find(instance.Object, path) is null)
                        .Select(instance => $"{instance.Object.Path} ({owner.Key}) lacks \"{path}\""));
            }),
        ];

        Assert.True(missing is [], string.Join('\n', missing));
    }

    [Fact]
    public void No_lookup_builds_its_path_from_pieces() => Assert.DoesNotContain(
        SourceTree.CodeFiles("src"), file => BuiltLookup().IsMatch(File.ReadAllText(file)));

    private static IEnumerable<Component> BuiltComponents() =>
        Scene.Roots.SelectMany(root => root.FindAllBelow<Component>(includeInactive: true));

    /// <summary>
    /// The paths that each class asks of its own object with <c>Child</c> or <c>Get</c>, which insist: straight from
    /// <c>Object</c>, or from a part that the class has named, such as <c>bar => Object.Child("Bar")</c> and then
    /// <c>bar.Get&lt;Label&gt;("Text")</c>, which asks for "Bar/Text", or <c>panel => Object.Parent!</c> and then
    /// <c>panel.Child("Buttons")</c>, which asks for "../Buttons".
    /// </summary>
    private static ILookup<string, string> LookupsInSource() => SourceTree.CodeFiles("src")
        .Select(File.ReadAllText)
        .Where(code => ClassDeclaration().IsMatch(code))
        .GroupBy(code => ClassDeclaration().Match(code).Groups[1].Value)
        .SelectMany(owner => PathsAskedBy(string.Join('\n', owner)), (owner, path) => (Owner: owner.Key, Path: path))
        .Distinct()
        .ToLookup(lookup => lookup.Owner, lookup => lookup.Path);

    /// <summary>The paths below its own object that one class's code asks for.</summary>
    internal static IEnumerable<string> PathsAskedBy(string code)
    {
        // A name given to two different parts, or to something else as well, cannot be followed.
        var definitions = NamedPart().Matches(code).ToLookup(match => match.Groups[1].Value);
        Dictionary<string, string?> parts = [];
        string? PathOf(string name, int depth = 0)
        {
            if (name == "Object")
                return "";
            if (parts.TryGetValue(name, out var known))
                return known;
            if (depth > 8 || definitions[name].Select(match => match.Value).Distinct().Count() != 1
                || Regex.Count(code, $@"\b{name}\s*(?:=>|=(?!=))") != definitions[name].Count())
                return null;

            var definition = definitions[name].First();
            var receiver = PathOf(definition.Groups[2].Value, depth + 1);
            string step = definition.Groups[3].Success ? definition.Groups[3].Value : "..";
            return parts[name] = receiver is null ? null : Join(receiver, step);
        }

        foreach (Match lookup in PartLookup().Matches(code))
        {
            if (PathOf(lookup.Groups[1].Value) is { } receiver)
                yield return Join(receiver, lookup.Groups[2].Value);
        }
    }

    /// <summary>The object at a path below another, which may first climb to its parents with "..".</summary>
    private static SceneObject? Find(SceneObject from, string path)
    {
        for (; path == ".." || path.StartsWith("../", StringComparison.Ordinal); path = path[Math.Min(3, path.Length)..])
        {
            if (from.Parent is not { } parent)
                return null;
            from = parent;
        }

        return path is "" ? from : from.FindChild(path);
    }

    private static string Join(string parent, string child) => parent is "" ? child : $"{parent}/{child}";

    /// <summary>A lookup by a literal path, on <c>Object</c> or on a named part: the name, then the path.</summary>
    [GeneratedRegex("""(?<![.\w])(\w+)\??(?:\.Object)?\.(?:Child|Get<[\w<>]+>)\("([^"]+)"\)""")]
    private static partial Regex PartLookup();

    /// <summary>
    /// A part given a name (a property, a field or a local): the name, the receiver, and the path below it, which is
    /// missing where the part is the receiver's parent.
    /// </summary>
    [GeneratedRegex("""(\w+)\s*(?:=>|=(?!=))\s*(?:field \?\?= )?(\w+)\??(?:\.Object)?(?:\.(?:Child|Get<[\w<>]+>)\("([^"]+)"\)|\.Parent!?)[;,)]""")]
    private static partial Regex NamedPart();

    [GeneratedRegex("""\.(?:Child|FindChild|Get<[\w<>]+>)\(\$""")]
    private static partial Regex BuiltLookup();

    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |abstract |static )*(?:partial )?class (\w+)", RegexOptions.Multiline)]
    private static partial Regex ClassDeclaration();
}
