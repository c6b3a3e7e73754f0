/*
 * Guards the layering of the solution by reading the references recorded in the built assemblies.
 * FLOORS gives the order in which the framework may build on itself, and builds pairs each project
 * with its assembly. The tests check that references only point downwards, that the graphics
 * bindings stay in the desktop layer and that no project reference goes unused. A last test
 * compares builds with the solution file, so that a new project cannot escape the check.
 */
using System.Reflection;
using System.Runtime.Loader;
using System.Text.RegularExpressions;

namespace Steplings.Tests;

public sealed class FloorTests
{
    private const string ENGINE = "Halvorn.Engine";
    private const string DESKTOP = "Halvorn.Engine.Desktop";
    private const string GAME = "Steplings.Game";

    /// <summary>From the ground up. The game stands on top, and the program joins it to the desktop.</summary>
    private static readonly string[] FLOORS =
    [
        ENGINE,
        .. "Core Corvel RoadMap Progression Skins ChestRoom ProgressSkins Roulette Daily CommonUI"
            .Split(' ').Select(module => $"Halvorn.Framework.{module}"),
    ];

    /// <summary>Every project of the solution, by the name of its file, and the assembly that it builds.</summary>
    private static readonly (string Project, string Assembly)[] builds =
    [
        ("Engine", ENGINE),
        .. FLOORS[1..].Select(floor => (floor["Halvorn.Framework.".Length..], floor)),
        ("Engine.Desktop", DESKTOP),
        ("Game", GAME),
        ("Game.Desktop", "Steplings"),
        ("Harness", "Halvorn.Testing"),
        ("GameHarness", "Steplings.Harness"),
        ("Playtest", "Playtest"),
        .. new[] { "Engine.Tests", "Engine.Desktop.Tests", "Framework.Tests", "Game.Tests", "Playtest.Tests" }
            .Select(tests => (tests, tests)),
    ];

    [Fact]
    public void No_floor_references_one_above_it()
    {
        // The desktop layer stands beside the floors: of our assemblies it uses the engine alone.
        Assert.Equal([ENGINE], ReferencesOf(DESKTOP).Where(IsOurs));
        // The slice holds the floors below this one. The engine, at level 0, may use none of ours,
        // and Core, at level 1, only the engine.
        foreach (var (level, floor) in FLOORS.Index())
            Assert.Empty(ReferencesOf(floor).Where(IsOurs).Except(FLOORS[..level]));
        Assert.Empty(ReferencesOf(GAME).Where(IsOurs).Except(FLOORS));
    }

    [Fact]
    public void Only_the_desktop_layer_references_SDL_and_OpenGL()
    {
        string[] bindings = ["SDL3-CS", "Silk.NET.OpenGL"];

        // The desktop layer must really use both bindings. Otherwise a changed name would let the
        // check below pass without testing anything.
        Assert.Empty(bindings.Except(ReferencesOf(DESKTOP)));
        Assert.All(FLOORS.Append(GAME), floor => Assert.Empty(ReferencesOf(floor).Intersect(bindings)));
    }

    [Fact]
    public void Each_project_uses_every_project_that_it_references()
    {
        // A context of their own keeps these copies apart from the assemblies of the same names
        // that the test run has loaded.
        var others = new AssemblyLoadContext("Built", isCollectible: true);
        // The tests run from a folder that ends in project/configuration. Two steps up lie the
        // outputs of all projects, which must have been built in this same configuration.
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        // The compiler records only the assemblies that the code uses, so a reference that the
        // project names but its assembly lacks is unused.
        string[] unused =
        [
            .. builds.Select(built => others.LoadFromAssemblyPath(Path.GetFullPath(Path.Combine(
                    AppContext.BaseDirectory, "..", "..", built.Project, configuration, $"{built.Assembly}.dll"))))
                .SelectMany(project => NamedReferencesOf(project)
                    .Except(ReferencesOf(project))
                    .Select(reference => $"{project.GetName().Name} references {reference}")),
        ];

        Assert.True(unused is [], string.Join('\n', unused));
    }

    [Fact]
    public void The_check_of_references_covers_every_project_of_the_solution()
    {
        string solution = File.ReadAllText(Path.Combine(SourceTree.Root, "Steplings.slnx"));
        // Takes the file name without its folder: "/Engine.Desktop.csproj" gives "Engine.Desktop".
        var listed = Regex.Matches(solution, @"/([\w.]+)\.csproj").Select(project => project.Groups[1].Value);

        Assert.Equal(listed.Order(), builds.Select(built => built.Project).Order());
    }

    /// <summary>The projects that it references by name, as the build recorded them.</summary>
    private static IEnumerable<string> NamedReferencesOf(Assembly project) => project.GetCustomAttributesData()
        .Where(attribute => attribute.AttributeType == typeof(AssemblyMetadataAttribute))
        .Where(attribute => (string?)attribute.ConstructorArguments[0].Value == "ProjectReference")
        .Select(attribute => (string)attribute.ConstructorArguments[1].Value!);

    /// <summary>
    /// The second prefix has no dot, because the program's own assembly is called just "Steplings".
    /// </summary>
    private static bool IsOurs(string assembly) => assembly.StartsWith("Halvorn.", StringComparison.Ordinal)
        || assembly.StartsWith("Steplings", StringComparison.Ordinal);

    private static IEnumerable<string> ReferencesOf(string assembly) => ReferencesOf(Assembly.Load(assembly));

    private static IEnumerable<string> ReferencesOf(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(reference => reference.Name!);
}
