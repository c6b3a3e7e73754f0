using System.Text.RegularExpressions;

namespace Steplings.Tests;

/// <summary>
/// A component that looks its parts up by name below its own object finds them in the game as it is built. The paths
/// come from the source, so that the rare paths that no test walks are held to their layouts as well.
/// </summary>
public sealed partial class LayoutPathTests : GameHost
{
    /// <summary>
    /// Parts that the code asks for and that may be missing, and why. Those on some of the objects must still be on one
    /// of those that the game builds, so that a misspelt name fails all the same; the others are no part of any layout
    /// that the game builds, or lie below an object that the code itself has just made, where the lookup throws as soon
    /// as the part is missing.
    /// </summary>
    private static readonly (string Owner, string Path, bool OnSome, string Why)[] mayBeMissing =
    [
        (nameof(DailyMissionItem), "Skin/Item", true, "only the special mission holds out a skin"),
        (nameof(LevelStage), "DummyPlace", true, "only some stages have a spot kept clear for the dummy"),
        (nameof(SkinsMenuPageElement), "Ad", false, "an advert badge is optional, and no skin of this game shows one"),
        (nameof(LevelGenerator), "{surface}/CraftSurface", false, "a second walking surface is optional, and no map has one"),
        ("Controls", "{element}/Outline", false, "a caption goes on a button that the same code has just built"),
        ("Controls", "{element}/AdIcon", false, "a caption leaves room for the advert badge only on buttons with one"),
    ];

    [Fact]
    public void Every_part_that_a_component_asks_for_is_below_it()
    {
        // The loading screen stands only before the first level, and a trampoline and a dummy only on some maps.
        Start();
        RunUntil(() => BuiltComponents().OfType<LoadingBar>().Any(), description: "the loading screen");
        var built = BuiltComponents().ToList();
        WaitForLevel();
        built.AddRange(BuiltComponents());
        Command("level 23");
        WaitForLevel();
        built.AddRange(BuiltComponents());

        var ours = built.Select(component => component.GetType().Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes()).ToLookup(type => type.Name);
        var classes = ClassesInSource();
        string[] missing =
        [
            .. classes.Values.SelectMany(owner => owner.Lookups().SelectMany(lookup =>
            {
                string asker = $"{owner.FileOf(lookup.Lookup)} asks for \"{lookup.Path}\"";
                return PlacesOf(classes, owner, lookup.Path).SelectMany(place =>
                {
                    if (place.Host is null)
                        return mayBeMissing.Any(some => (some.Owner, some.Path) == (owner.Name, lookup.Path))
                            ? []
                            : [$"{asker}, but nothing that hands it \"{place.Path}\" can be followed"];

                    var instances = built.Where(component => ours[place.Host].Any(component.GetType().IsAssignableTo))
                        .Distinct().ToArray();
                    if (instances is [])
                        return [$"{asker}, but {place.Host} is nowhere in the game"];

                    var excuse = mayBeMissing.FirstOrDefault(some => (some.Owner, some.Path) == (owner.Name, lookup.Path));
                    if (excuse.Why is not null)
                        return !excuse.OnSome || instances.Any(instance => Has(instance.Object, place.Path))
                            ? []
                            : [$"{asker}, which no {place.Host} has (\"{place.Path}\")"];

                    return instances.Where(instance => !Has(instance.Object, place.Path)).Take(1).Select(instance =>
                        $"{asker}, which {instance.Object.Path} ({place.Host}) lacks (\"{place.Path}\")");
                });
            })),
        ];

        Assert.True(missing is [], string.Join('\n', missing));
    }

    [Fact]
    public void No_lookup_builds_its_path_from_pieces() => Assert.DoesNotContain(
        SourceTree.CodeFiles("src"), file => BuiltLookup().IsMatch(File.ReadAllText(file)));

    private static IEnumerable<Component> BuiltComponents() =>
        Scene.Roots.SelectMany(root => root.FindAllBelow<Component>(includeInactive: true));

    /// <summary>The classes of the source, each with its partial files together, by name.</summary>
    private static Dictionary<string, ClassCode> ClassesInSource() => SourceTree.CodeFiles("src")
        .Select(file => (File: file, Code: File.ReadAllText(file)))
        .Where(file => ClassDeclaration().IsMatch(file.Code))
        .GroupBy(file => ClassDeclaration().Match(file.Code).Groups[1].Value)
        .ToDictionary(owner => owner.Key, owner => new ClassCode(owner.Key,
            [.. owner.Select(file => (Path.GetRelativePath(SourceTree.Root, file.File), file.Code))]));

    /// <summary>The paths below its own object, or below a part that it is handed, that one class's code asks for.</summary>
    internal static IEnumerable<string> PathsAskedBy(string code) =>
        new ClassCode("", [("", code)]).Lookups().Select(lookup => lookup.Path);

    /// <summary>
    /// Where a path that a class asks for lies: below the objects of the class itself or, where it starts from a
    /// part that the class was handed, below the objects of each class that hands it over. A host of null means that
    /// no hand-over could be followed.
    /// </summary>
    private static IEnumerable<(string? Host, string Path)> PlacesOf(
        Dictionary<string, ClassCode> classes, ClassCode owner, string path, int depth = 0)
    {
        if (HandedPart().Match(path) is not { Success: true } handed)
        {
            yield return (owner.Name, path);
            yield break;
        }

        string part = handed.Groups[1].Value, rest = path[handed.Length..];
        if (owner.TypeOf(part) is { } type and not nameof(SceneObject))
        {
            yield return (type, rest.TrimStart('/'));
            yield break;
        }

        var callers = depth > 4 ? [] : classes.Values.SelectMany(caller => caller.PathsHandedOver(owner, part)
            .SelectMany(given => PlacesOf(classes, caller, Join(given, rest.TrimStart('/')), depth + 1))).ToList();
        if (callers is [])
            yield return (null, part);
        foreach (var place in callers)
            yield return place;
    }

    /// <summary>
    /// Whether an object has the parts at a path below it, which may first climb to its parents with "..", and in
    /// which "*" stands for one of the children at least: a list may hold other things besides its items.
    /// </summary>
    private static bool Has(SceneObject from, string path)
    {
        if (path is "")
            return true;

        var (step, rest) = path.IndexOf('/') is var slash and >= 0 ? (path[..slash], path[(slash + 1)..]) : (path, "");
        return step switch
        {
            ".." => from.Parent is { } parent && Has(parent, rest),
            "*" => from.Children.Any(child => Has(child, rest)),
            _ => from.FindChild(step) is { } child && Has(child, rest),
        };
    }

    private static string Join(string parent, string child) =>
        parent is "" ? child : child is "" ? parent : $"{parent}/{child}";

    /// <summary>
    /// One class's code across its partial files, read for the parts that it names and the paths that it asks for with
    /// <c>Child</c>, <c>FindChild</c> or <c>Get</c>: straight from <c>Object</c>, or from a part that the class has named,
    /// such as <c>bar => Object.Child("Bar")</c> and then <c>bar.Get&lt;Label&gt;("Text")</c>, which asks for
    /// "Bar/Text"; <c>panel => Object.Parent!</c>, which is ".."; <c>cells => Object.Child("Cells").Children</c> and
    /// <c>foreach (var cell in cells)</c>, where each cell is "Cells/*"; or a parameter <c>SceneObject cells</c>, which
    /// is "{cells}" until the callers say what they hand over.
    /// </summary>
    private sealed class ClassCode(string name, (string File, string Code)[] files)
    {
        private readonly string code = string.Join('\n', files.Select(file => file.Code));
        private readonly Dictionary<string, string?> parts = [];

        public string Name => name;

        public IEnumerable<(string Path, string Lookup)> Lookups()
        {
            foreach (Match lookup in PartLookup().Matches(code))
            {
                if (PathOf(lookup.Groups["receiver"].Value) is { } receiver)
                {
                    string children = lookup.Groups["children"].Success ? "*" : "";
                    yield return (Join(Join(receiver, children), lookup.Groups["path"].Value), lookup.Value);
                }
            }
        }

        public string FileOf(string text) => files.First(file => file.Code.Contains(text, StringComparison.Ordinal)).File;

        /// <summary>The type that a part handed to the class is declared with, if every declaration agrees.</summary>
        public string? TypeOf(string part) => Declarations(part).Distinct().ToArray() is [var type] ? type : null;

        /// <summary>
        /// The paths of this class's own parts that it hands to another class's parameter: to its constructor with
        /// <c>new</c>, or to its method on the class's name or on a member of that class's type.
        /// </summary>
        public IEnumerable<string> PathsHandedOver(ClassCode callee, string parameter)
        {
            foreach (Match signature in Signature().Matches(callee.code))
            {
                int index = Arguments(signature.Groups["parameters"].Value).FindIndex(each =>
                    Regex.IsMatch(each, $@"^(?:this )?SceneObject\??\s+{parameter}$"));
                if (index < 0)
                    continue;

                string method = signature.Groups["method"].Value;
                string on = $@"\b(?:{callee.Name}|(?<member>\w+))\??\.";
                string call = method == callee.Name ? $@"\bnew {method}(?:<[\w, ]+>)?\("
                    : callee == this ? $@"(?:(?<![.\w])|{on}){method}\("
                    : $@"{on}{method}\(";
                foreach (Match found in Regex.Matches(code, call + """(?<arguments>[^()]*(?:\([^()]*\)[^()]*)*)\)"""))
                {
                    if (found.Groups["member"].Success
                        && !Regex.IsMatch(code, $@"\b{callee.Name}\??\s+{found.Groups["member"].Value}\b"))
                        continue;

                    var arguments = Arguments(found.Groups["arguments"].Value);
                    if (index < arguments.Count && HandedObject().Match(arguments[index]) is { Success: true } argument
                        && PathOf(argument.Groups["part"].Value) is { } path)
                    {
                        string children = argument.Groups["children"].Success ? "*" : "";
                        yield return Join(Join(path, children), argument.Groups["path"].Value);
                    }
                }
            }
        }

        /// <summary>The path of a named part, or null where the name cannot be followed.</summary>
        private string? PathOf(string part, int depth = 0)
        {
            if (part == "Object")
                return "";
            if (parts.TryGetValue(part, out var known))
                return known;
            if (depth > 8)
                return null;

            // A name given to two different parts, or to something else as well, cannot be followed.
            var definitions = NamedPart().Matches(code).Concat(Element().Matches(code))
                .Where(match => match.Groups["name"].Value == part).ToList();
            int assignments = Regex.Count(code, $@"\b{part}\s*(?:=>|=(?!=))\s*(?![\s]|null!|{part}\b)");
            if (definitions is [])
            {
                return parts[part] = assignments == 0 && TypeOf(part) is not null && IsHandedOver(part)
                    ? $"{{{part}}}"
                    : null;
            }

            if (definitions.Select(match => (match.Groups["receiver"].Value, Step(match))).Distinct().Count() != 1
                || assignments != definitions.Count(match => match.Value.Contains('=')))
                return parts[part] = null;

            var receiver = PathOf(definitions[0].Groups["receiver"].Value, depth + 1);
            return parts[part] = receiver is null ? null : Join(receiver, Step(definitions[0]));
        }

        private static string Step(Match definition) => Join(
            definition.Groups["path"].Success ? definition.Groups["path"].Value
                : definition.Groups["parent"].Success ? ".." : "",
            definition.Groups["children"].Success ? "*" : "");

        /// <summary>Whether the name is a parameter of one constructor or method: more could be different parts.</summary>
        private bool IsHandedOver(string part) => Signature().Matches(code)
            .Count(signature => Arguments(signature.Groups["parameters"].Value)
                .Any(each => Regex.IsMatch(each, $@"^(?:this )?\w+\??\s+{part}$"))) == 1;

        private IEnumerable<string> Declarations(string part) =>
            Declaration().Matches(code).Where(match => match.Groups["name"].Value == part)
                .Select(match => match.Groups["type"].Value);

        /// <summary>A list of parameters or arguments, split at the commas outside brackets.</summary>
        private static List<string> Arguments(string list)
        {
            List<string> split = [];
            int depth = 0, start = 0;
            for (int at = 0; at < list.Length; at++)
            {
                depth += list[at] is '(' or '<' or '[' ? 1 : list[at] is ')' or '>' or ']' ? -1 : 0;
                if (list[at] == ',' && depth == 0)
                    (split, start) = ([.. split, list[start..at].Trim()], at + 1);
            }

            return list.Trim() is "" ? split : [.. split, list[start..].Trim()];
        }
    }

    /// <summary>A lookup by a literal path, on <c>Object</c> or on a named part, or on one of its children.</summary>
    [GeneratedRegex("""(?<![.\w])(?<receiver>\w+)(?<children>\.Children)?(?:\[[^\]]+\])?\??(?:\.Object)?\.(?:Child|FindChild|Get<[\w<>]+>)\("(?<path>[^"]+)"\)""")]
    private static partial Regex PartLookup();

    /// <summary>
    /// A part given a name (a property, a field or a local): the name, the receiver, and the path below it, which is
    /// missing where the part is the receiver's parent, with its children where it is a list of them.
    /// </summary>
    [GeneratedRegex("""(?<name>\w+)\s*(?:=>|=(?!=))\s*(?:field \?\?= )?(?<receiver>\w+)\??(?:\.Object)?(?:\.(?:Child|FindChild|Get<[\w<>]+>)\("(?<path>[^"]+)"\)|(?<parent>\.Parent)!?)(?<children>\.Children)?[;,)]""")]
    private static partial Regex NamedPart();

    /// <summary>One of a list's items, in a loop, a lambda or by index: the name and the list, or the object whose children it is.</summary>
    [GeneratedRegex("""foreach \(var (?:\(\w+, )?(?<name>\w+)\)? in (?<receiver>\w+)(?<children>\.Children)?(?:\.Index\(\)(?:\.Skip\(\d+\))?)?\)|(?<![.\w])(?<receiver>\w+)(?<children>\.Children)?\.(?:Select|SelectMany|ForEach|Exists|Any|All|Where)\((?<name>\w+) =>|(?<name>\w+) = (?<receiver>\w+)(?<children>\.Children)?\[[^\]]+\];""")]
    private static partial Regex Element();

    /// <summary>A declaration with a type: the type and the name.</summary>
    [GeneratedRegex("""(?:(?<=[(,]\s*)(?:this )?|(?:private|readonly) )(?<type>\w+)\??\s+(?<name>\w+)(?=\s*[,)=;])""")]
    private static partial Regex Declaration();

    /// <summary>A constructor's or a method's parameters: its name and the list.</summary>
    [GeneratedRegex("""(?:class (?<method>\w+)|(?<method>extension)|[\w>?\]] (?<method>\w+))(?:<[\w, ]+>)?\((?<parameters>[^()]*)\)\s*(?:$|\{|=>|where)""", RegexOptions.Multiline)]
    private static partial Regex Signature();

    /// <summary>
    /// An argument that hands over an object: a named part, one of its children or a part below it, or a copy of a
    /// template made among the part's children.
    /// </summary>
    [GeneratedRegex("""^(?:(?<part>\w+)(?<children>\.Children)?(?:\[[^\]]+\])?\??(?:\.Object)?(?:\.Child\("(?<path>[^"]+)"\))?|\w+\.Copy\((?<part>\w+)(?<children>)\))$""")]
    private static partial Regex HandedObject();

    /// <summary>A path that starts from a part that the class is handed.</summary>
    [GeneratedRegex("""^\{(\w+)\}""")]
    private static partial Regex HandedPart();

    [GeneratedRegex("""\.(?:Child|FindChild|Get<[\w<>]+>)\(\$""")]
    private static partial Regex BuiltLookup();

    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |abstract |static )*(?:partial )?class (\w+)", RegexOptions.Multiline)]
    private static partial Regex ClassDeclaration();
}
