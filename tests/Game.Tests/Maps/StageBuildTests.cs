/*
 * Loads maps into a running race and checks what the building of a stage put on the ground. One
 * test sweeps a dozen maps and gathers faults in a list; the others look at the first stage only
 * and provoke one case each: a key, an unknown colour, a power-up. Blocks are judged by their
 * InitialPosition, which still tells their place when they are hidden or carried.
 */
namespace Steplings.Tests;

/// <summary>How the stages of the shipped maps are filled with blocks, keys, decorations and dummies.</summary>
public sealed class StageBuildTests : RaceHost
{
    private const float Clearance = 2;

    [Fact]
    public void Blocks_lie_two_apart_on_whole_ground_clear_of_decorations_dummies_and_marked_ground()
    {
        Boot();
        List<string> faults = [];
        // Count the stages that have decorations or a dummy, so that the test cannot pass merely
        // because no map had any to check.
        int decorated = 0, guarded = 0;
        foreach (var map in MapName.All.Take(12))
        {
            this.Load(map);
            foreach (var stage in Level.LevelStages)
            {
                // The first marker is the corner with the least X and Z; the second gives the
                // farthest X and the third the farthest Z.
                var markers = stage.Object.GetBelow<SpawnArea>().Object.Children[0].Children;
                var (corner, farX, farZ) = (markers[0].Position, markers[1].Position.X, markers[2].Position.Z);
                List<Vector3> kept = [];
                if (stage.Object.FindChild("Decorations") is { } decorations)
                {
                    decorated++;
                    kept.AddRange(stage.Object.Child("DecorationPlaces").Children.Select(place => place.Position));
                    faults.AddRange(decorations.Children.Where(IsMisplaced).Select(d => $"{map}: {d} {d.EulerAngles}"));
                }

                if (stage.Object.FindChild("DummyPlace") is { } dummyPlace)
                {
                    guarded++;
                    kept.Add(dummyPlace.Position);
                    if (stage.Object.GetBelow<Dummy>().Object.Position != dummyPlace.Position)
                        faults.Add($"{map}: the dummy of {stage.Object} is not at its place");
                }

                foreach (var block in stage.collectiblesParent.FindAllBelow<Collectible>())
                {
                    var spot = block.InitialPosition;
                    // Blocks lie on a grid of two units counted from the corner: a block 6 units
                    // along X is in column 3, while one 5 units along comes out at 2.5 and is a
                    // fault.
                    var (column, row) = ((spot.X - corner.X) / 2, (spot.Z - corner.Z) / 2);
                    bool isOnGrid = IsWhole(column) && IsWhole(row) && column >= 0 && row >= 0
                        && spot.X <= farX + 1e-3 && spot.Z <= farZ + 1e-3 && spot.Y == corner.Y;
                    // A block exactly two units from a kept place is still clear, since only a
                    // shorter distance counts against it.
                    bool isClear = !kept.Exists(place => Vector3.Distance(place, spot) < Clearance);
                    if (!isOnGrid || !isClear || !StandsWhole(spot))
                        faults.Add($"{map}: a block of {stage.Object} at {spot}");
                }
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
        Assert.True(decorated > 0 && guarded > 0);

        static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < 1e-3;

        static bool IsMisplaced(SceneObject decoration)
        {
            // Brings the angle into the range from -180 up to 180: 270 becomes 810 % 360 - 180 =
            // -90, which passes, and 90 stays 90, which fails. Whole degrees from -90 to 89 are
            // accepted, with a little slack for rounding.
            float turn = (decoration.EulerAngles.Y + 540) % 360 - 180;
            return decoration.LocalScale != new Vector3(4) || !IsWhole(turn) || turn < -90.01f || turn > 89.99f;
        }
    }

    [Fact]
    public void A_key_takes_the_place_of_a_block_at_twice_its_size_on_its_stage()
    {
        BootOn(2, Bridge);
        KeyController? key;
        // Not every load brings a key, so the map is loaded again until one appears, at most 30
        // times. If none does, key stays null and the next statement fails the test.
        for (int tries = 0; (key = FirstStage.Object.FindBelow<KeyController>()) is null && tries < 30; tries++)
            this.Load(new MapName(LevelManager.LevelType.COMMON, 1));

        Assert.Equal((FirstStage.Object, new Vector3(2)), (key!.Object.Parent, key.Object.LocalScale));
        // The block that gave way to the key is inactive, so the search has to include inactive
        // objects to find it.
        var blocks = FirstStage.collectiblesParent.FindAllBelow<Collectible>(includeInactive: true);
        var hidden = Assert.Single(blocks, block => !block.Object.IsActiveSelf);
        Assert.Equal(hidden.InitialPosition, key.Object.Position);
    }

    [Fact]
    public void A_colour_beyond_the_stages_entries_shows_no_blocks()
    {
        BootOn(2, Bridge);
        var stranger = new Color(0.1f, 0.9f, 0.1f, 1);

        FirstStage.ShowColor(stranger);
        // Play runs on for a moment before the check, so blocks that showed up late would be
        // caught too.
        RunSeconds(0.5);

        Assert.Empty(FirstStage.GetColoredCollectibles(stranger));
    }

    [Fact]
    public void A_power_up_floats_tilted_over_the_place_of_a_block_that_is_being_carried()
    {
        BootOn(1, Bridge);
        StartRace();
        // The list is fixed before SetCollected touches a block, so marking one cannot alter which
        // others are chosen. Every second block stays on the ground, which leaves wrong places for
        // the power-up to pick.
        var carried = FirstStage.GetColoredCollectibles(Player.color).Where((_, index) => index % 2 == 0).ToList();
        carried.ForEach(block => block.SetCollected(Player.color));

        FirstStage.GeneratePowerUp();

        var powerUp = FirstStage.Object.Children.Select(child => child.Find<PowerUp>()).OfType<PowerUp>().Single();
        Assert.Contains(carried, block => block.InitialPosition + Vector3.Up == powerUp.Object.Position);
        Assert.Equal(35, powerUp.Object.EulerAngles.X, tolerance: 0.01);
    }

    /// <summary>
    /// Needs ground half a unit to either side along X, so a block may not overhang an edge there,
    /// and rejects a spot where a ground collider is marked with NotCollectiblePlace.
    /// </summary>
    private static bool StandsWhole(Vector3 spot)
    {
        List<Collider> ground = [];
        Physics.OverlapSphere(spot, 0.05f, Layers.Ground, ground);
        return Physics.CheckSphere(spot - Vector3.UnitX * 0.5f, 0.05f, Layers.Ground)
            && Physics.CheckSphere(spot + Vector3.UnitX * 0.5f, 0.05f, Layers.Ground)
            && !ground.Exists(collider => collider.Object.Find<NotCollectiblePlace>() is not null);
    }
}
