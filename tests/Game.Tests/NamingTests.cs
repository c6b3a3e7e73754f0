using System.Reflection;
using System.Text.RegularExpressions;

namespace Steplings.Tests;

/// <summary>
/// The build checks the case of constants, private properties, types and methods. Its rules cannot single out enum
/// values, see an underscore inside a name that begins in upper case, or tell a private instance field from a static
/// one, so this does for those what the build does for the rest.
/// </summary>
public sealed partial class NamingTests
{
    /// <summary>The assemblies that follow .NET's conventions; the framework and the game follow the game's own.</summary>
    private static readonly string[] conventional =
        ["Halvorn.Engine", "Halvorn.Engine.Desktop", "Halvorn.Testing", "Steplings.Harness", "Playtest", "Steplings"];

    private static IEnumerable<string> GameStyled => SourceTree.FrameworkAssemblies().Append("Steplings.Game");

    [Fact]
    public void Methods_are_pascal_case_without_underscores_unless_the_design_gives_them() => AssertNamed(
        GameStyled.Concat(conventional), PASCAL_CASE, "M", type => type.GetMethods(DECLARED)
            .Where(method => !method.IsSpecialName && !IsAccessor(method.Name)));

    [Fact]
    public void Private_instance_fields_are_camel_case_unless_the_design_gives_them() => AssertNamed(
        GameStyled.Concat(conventional), CAMEL_CASE, "F", type => type.GetFields(DECLARED)
            .Where(field => field.IsPrivate && !field.IsStatic));

    [Fact]
    public void Constants_of_the_engine_and_the_tools_are_pascal_case_without_underscores() => AssertNamed(
        conventional, PASCAL_CASE, "F", type => type.GetFields(DECLARED).Where(field => field.IsLiteral));

    /// <param name="kind">The letter by which a suppression names the kind of member: M, F or P.</param>
    private static void AssertNamed(
        IEnumerable<string> assemblies, string pattern, string kind, Func<Type, IEnumerable<MemberInfo>> members)
    {
        var given = GivenNames(kind);
        string[] misnamed =
        [
            .. assemblies.SelectMany(TypesOf)
                .Where(type => !IsGenerated(type))
                .SelectMany(type => members(type).Where(member => !IsGenerated(member))
                    .Select(member => (Name: member.Name, Full: $"{type.FullName!.Replace('+', '.')}.{member.Name}")))
                .Where(member => !Regex.IsMatch(member.Name, pattern) && !given.Contains(member.Full))
                .Select(member => member.Full)
                .Distinct(),
        ];

        Assert.True(misnamed is [], string.Join('\n', misnamed));
    }

    private const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private const string PASCAL_CASE = "^[A-Z][A-Za-z0-9]*$";
    private const string CAMEL_CASE = "^[a-z][A-Za-z0-9]*$";

    /// <summary>The members of a kind that a project lists in its NamesAsGiven.cs, without their parameters.</summary>
    private static HashSet<string> GivenNames(string kind) => SourceTree.CodeFiles("src")
        .Where(file => Path.GetFileName(file) == "NamesAsGiven.cs")
        .SelectMany(file => Regex.Matches(File.ReadAllText(file), $@"Target = ""~{kind}:([\w.+`]+)"))
        .Select(match => match.Groups[1].Value.Replace('+', '.'))
        .ToHashSet();

    /// <summary>The types of one of our assemblies; the programs, which no test references, are read from their folders.</summary>
    private static IEnumerable<Type> TypesOf(string assembly)
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(each => each.GetName().Name == assembly);
        if (loaded is null && File.Exists(Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll")))
            loaded = Assembly.Load(assembly);
        loaded ??= ProgramAssembly(assembly);
        try
        {
            return loaded.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static Assembly ProgramAssembly(string assembly)
    {
        string project = assembly == "Steplings" ? "Game.Desktop" : assembly;
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        return programs.LoadFromAssemblyPath(Path.GetFullPath(Path.Combine(
            AppContext.BaseDirectory, "..", "..", project, configuration, $"{assembly}.dll")));
    }

    private static readonly System.Runtime.Loader.AssemblyLoadContext programs = new("Programs", isCollectible: true);

    /// <summary>The accessors of an extension block's properties, which are compiled as plain methods.</summary>
    private static bool IsAccessor(string name) => name.StartsWith("get_", StringComparison.Ordinal)
        || name.StartsWith("set_", StringComparison.Ordinal) || name.StartsWith("op_", StringComparison.Ordinal);

    private static bool IsGenerated(MemberInfo member) => member.Name.Contains('<') || member.Name.Contains('.')
        || member.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), inherit: false);

    [Fact]
    public void Enum_values_of_the_framework_and_the_game_are_upper_case_unless_the_design_gives_them()
    {
        var given = SourceTree.CodeFiles("src")
            .Where(file => Path.GetFileName(file) == "NamesAsGiven.cs")
            .SelectMany(file => GivenField().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value.Replace('+', '.'))
            .ToHashSet();
        string[] misnamed =
        [
            .. SourceTree.FrameworkAssemblies()
                .Append("Steplings.Game")
                .SelectMany(assembly => Assembly.Load(assembly).GetTypes())
                .Where(type => type.IsEnum)
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
                    .Select(value => $"{type.FullName!.Replace('+', '.')}.{value.Name}"))
                .Where(value => !UpperCase().IsMatch(value[(value.LastIndexOf('.') + 1)..]) && !given.Contains(value)),
        ];

        Assert.True(misnamed is [], string.Join('\n', misnamed));
    }

    [GeneratedRegex(@"Target = ""~F:([\w.+]+)""")]
    private static partial Regex GivenField();

    [GeneratedRegex("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)*$")]
    private static partial Regex UpperCase();
}
