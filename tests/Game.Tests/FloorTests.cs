using System.Reflection;

namespace Steplings.Tests;

public sealed class FloorTests
{
    private const string ENGINE = "Halvorn.Engine";
    private const string DESKTOP = "Halvorn.Engine.Desktop";
    private const string GAME = "Steplings";

    /// <summary>From the ground up. The game, on top, joins them to the desktop.</summary>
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
    }

    [Fact]
    public void Only_the_desktop_layer_references_SDL_and_OpenGL()
    {
        string[] bindings = ["SDL3-CS", "Silk.NET.OpenGL"];

        Assert.Empty(bindings.Except(ReferencesOf(DESKTOP)));
        Assert.All(FLOORS.Append(GAME), floor => Assert.Empty(ReferencesOf(floor).Intersect(bindings)));
    }

    private static bool IsOurs(string assembly) =>
        assembly.StartsWith("Halvorn.", StringComparison.Ordinal) || assembly == GAME;

    private static IEnumerable<string> ReferencesOf(string assembly) =>
        Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name!);
}
