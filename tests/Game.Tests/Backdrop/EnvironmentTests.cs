/*
 * Checks the scenery round the track: the buildings of a level, the sky and fog of each world, the
 * decorations on islands and the size of the models. Tests that need a scene boot the game, change
 * the level by a command or a key, and wait for it before they measure. The last test reads only
 * the configuration and the designs, so it boots nothing.
 */
using Steplings.Content;

namespace Steplings.Tests;

public sealed class EnvironmentTests : GameHost
{
    private static IReadOnlyList<SceneObject> Buildings =>
        EnvironmentController.instance.Object.Child("Islands").Children;

    [Fact]
    public void Every_level_gets_sixty_new_buildings_of_its_world_beside_and_below_the_track()
    {
        Boot();
        // Copied to an array because Buildings is read anew at each use and would give the new
        // level's objects after the change.
        SceneObject[] first = [.. Buildings];

        Command("level 42");
        WaitForLevel();

        Assert.All(first, building => Assert.True(building.IsDestroyed));
        Assert.Equal(60, Buildings.Count);
        Assert.All(Buildings, building =>
        {
            Assert.InRange(MathF.Abs(building.Position.X), 7, 67);
            Assert.InRange(building.LocalScale.X, 5, 10);
            Assert.Equal(building.LocalScale.X, building.LocalScale.Z);
            Assert.InRange(building.LocalScale.Y, 75, 125);
            Assert.InRange(building.LocalPosition.Y, -58, -55.6f);
            // Level 42 lies in the night world, so each mesh must come from that design.
            Assert.Contains(building.Get<MeshRenderer>().Mesh, NightWorld.Design.Buildings);
        });
        float firstBridge = LevelGenerator.instance.LevelStages[0].Bridges[0].Object.Position.Z;
        // The nearest building along the track stands 15 beyond the first bridge of the first
        // stage.
        Assert.Equal(firstBridge + 15, Buildings.Min(building => building.Position.Z), 0.001f);
    }

    [Fact]
    public void The_shortcut_keys_step_through_the_worlds_which_paint_the_sky()
    {
        AppInfo.IsDevelopmentBuild = true;
        Boot();

        // The steps wrap round at both ends: from world 0 the first key goes back to 4, and the
        // other goes on from 4 to 0 and then to 1. Each case starts where the one before it ended.
        foreach (var (key, index) in new[] { (";", 4), ("'", 0), ("'", 1) })
        {
            PressKey(key);
            WaitForLevel();
            var world = RoadMapManager.instance.config.worlds[index];
            Assert.Equal(world.backgroundColor, Camera.Main!.BackgroundColor);
            Assert.Equal(world.extraColors[0], Atmosphere.Current.FogColor);
        }
    }

    /// <summary>
    /// Two points on a sphere of radius 2 are at most 4 apart, less than the 6.6 that decorations
    /// must keep, so only one fits.
    /// </summary>
    [Theory]
    [InlineData(20, 3)]
    [InlineData(2, 1)]
    public void An_island_gets_as_many_of_three_decorations_as_fit_on_its_dome(float radius, int count)
    {
        Boot();
        var island = LevelPool.instance.GetIsland(null);

        EnvironmentController.instance.CreateDecorations(island, radius);

        var decorations = island.Get<Island>().decorations;
        Assert.Equal(count, decorations.Count);
        Assert.All(decorations, decoration =>
        {
            // The centre of the dome lies one radius below the island's origin, so a point on its
            // surface is exactly a radius away from there.
            Assert.Equal(radius, Vector3.Distance(decoration.LocalPosition, Vector3.Down * radius), 0.001f);
            Assert.InRange(decoration.LocalPosition.Y, -0.3f * radius, 0);
            Assert.InRange(decoration.LocalScale.X, 2, 6);
            // A decoration finds itself at distance 0, so a single match means that no other
            // stands within 6.6.
            Assert.Single(decorations, other => Vector3.Distance(other.Position, decoration.Position) < 6.6f);
        });
    }

    [Fact]
    public void Every_world_has_models_that_keep_to_their_room()
    {
        var config = ConfigFiles.Load<RoadMapConfig>("road-map");
        var worlds = config.worlds.Concat([config.bonusWorld, config.challengeWorld, config.editorWorld]);

        // Compares the order as well as the names: the common worlds first, then bonus, challenge
        // and editor.
        Assert.Equal(worlds.Select(world => world.name), WorldDesign.All.Select(design => design.Name));
        Assert.All(WorldDesign.All, design =>
        {
            Assert.All(design.Buildings, building => Assert.InRange(building.Bounds.Max.Y, 0.3f, 0.4f));
            Assert.All(design.Decorations.Select(decoration => decoration.Model), decoration =>
            {
                Assert.InRange(4 * decoration.Positions.Max(point => point.XZ.Length()), 0.5f, Decoration.RADIUS);
                Assert.InRange(4 * decoration.Bounds.Max.Y, 1, Decoration.HEIGHT);
            });
        });
    }
}
