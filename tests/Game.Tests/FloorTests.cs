using System.Reflection;
using System.Runtime.Loader;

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

    [Fact]
    public void No_floor_references_one_above_it()
    {
        Assert.Equal([ENGINE], ReferencesOf(DESKTOP).Where(IsOurs));
        foreach (var (level, floor) in FLOORS.Index())
            Assert.Empty(ReferencesOf(floor).Where(IsOurs).Except(FLOORS[..level]));
        Assert.Empty(ReferencesOf(GAME).Where(IsOurs).Except(FLOORS));
    }

    [Fact]
    public void Only_the_desktop_layer_references_SDL_and_OpenGL()
    {
        string[] bindings = ["SDL3-CS", "Silk.NET.OpenGL"];

        Assert.Empty(bindings.Except(ReferencesOf(DESKTOP)));
        Assert.All(FLOORS.Append(GAME), floor => Assert.Empty(ReferencesOf(floor).Intersect(bindings)));
    }

    [Fact]
    public void Each_project_uses_every_project_that_it_references()
    {
        string[] unused =
        [
            .. Projects().SelectMany(project => NamedReferencesOf(project)
                .Except(ReferencesOf(project))
                .Select(reference => $"{project.GetName().Name} references {reference}")),
        ];

        Assert.True(unused is [], string.Join('\n', unused));
    }

    /// <summary>What every project of the repository builds: the floors, the tools and the tests.</summary>
    private static IEnumerable<Assembly> Projects()
    {
        string[] loaded = [.. FLOORS, DESKTOP, GAME, "Steplings.Harness", "Game.Tests"];
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        (string Project, string Assembly)[] apart =
        [
            ("Game.Desktop", "Steplings"),
            .. new[] { "Playtest", "Engine.Tests", "Engine.Desktop.Tests", "Framework.Tests", "Playtest.Tests" }
                .Select(project => (project, project)),
        ];
        var others = new AssemblyLoadContext("Others", isCollectible: true);
        return loaded.Select(Assembly.Load).Concat(apart.Select(built => others.LoadFromAssemblyPath(Path.GetFullPath(
            Path.Combine(AppContext.BaseDirectory, "..", "..", built.Project, configuration, $"{built.Assembly}.dll")))));
    }

    /// <summary>The projects that it references by name, as the build recorded them.</summary>
    private static IEnumerable<string> NamedReferencesOf(Assembly project) => project.GetCustomAttributesData()
        .Where(attribute => attribute.AttributeType == typeof(AssemblyMetadataAttribute))
        .Where(attribute => (string?)attribute.ConstructorArguments[0].Value == "ProjectReference")
        .Select(attribute => (string)attribute.ConstructorArguments[1].Value!);

    private static bool IsOurs(string assembly) => assembly.StartsWith("Halvorn.", StringComparison.Ordinal)
        || assembly.StartsWith("Steplings", StringComparison.Ordinal);

    private static IEnumerable<string> ReferencesOf(string assembly) => ReferencesOf(Assembly.Load(assembly));

    private static IEnumerable<string> ReferencesOf(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(reference => reference.Name!);
}
