/*
 * Checks which places the navigation surface joins and what paths it finds, without any agent
 * walking them. Each test lays out solids, builds the surface and then queries Navigation; an
 * empty path means that there is no way. Solids have to be in place before Build, whereas carving
 * obstacles act on a surface that is already built.
 */
namespace Halvorn.Engine.Tests;

public sealed class PathTests : NavigationHost
{
    [Fact]
    public void A_path_is_straight_over_open_floor_and_taut_round_a_hole()
    {
        HoledStage();
        Build();

        Assert.Equal(
            [new(-8, 0, -8), new(8, 0, -7)], Navigation.FindPath(new(-8, 0, -8), new(8, 0, -7)), Near.Vector());

        var path = Navigation.FindPath(new(1, 0, -8), new(1, 0, 8));
        float length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        // The hole's corners with a walker's radius of 0.5 added lie at 5.5. From (1, -8) to (5.5,
        // -5.5) is 4.5 by 2.5, the same again at the far end, and 11 along the side: about 21.3 in
        // all.
        float byTheCorners = 2 * new Vector2(4.5f, 2.5f).Length() + 11;
        Assert.InRange(length, byTheCorners - 0.5f, byTheCorners + 0.4f);
        Assert.InRange(path.Count, 4, 6);
    }

    [Fact]
    public void Floors_above_one_another_are_joined_only_by_their_ramp()
    {
        Floor(Vector3.Zero, 30, 30);
        Floor(new(0, 4, 5), 10, 10);
        Ramp(new(0, 0, -10), new(0, 4, 0));
        Build();

        var path = Navigation.FindPath(new(0, 0, 5), new(0, 4, 5));

        Assert.Equal(new Vector3(0, 4, 5), path[^1], Near.Vector());
        // The goal is straight overhead, but the ramp's foot is at z = -10, so a proper path has
        // to go back there first.
        Assert.Contains(path, corner => corner.Z < -8);
        // Two points mean a straight line: the upper floor does not disturb the way beneath it.
        Assert.Equal(2, Navigation.FindPath(new(-8, 0, 5), new(8, 0, 5)).Count);
    }

    /// <summary>
    /// In turn: low enough to step over, too high to step over, too low to walk under, and high
    /// enough to walk under.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, true)]
    [InlineData(0, 0.6f, false)]
    [InlineData(1.2f, 1.3f, false)]
    [InlineData(2, 2.5f, true)]
    public void A_thin_bar_stops_whoever_cannot_step_over_it_or_walk_under_it(float bottom, float top, bool isPassable)
    {
        Floor(Vector3.Zero, 6, 10);
        // The bar is 8 wide on a floor of 6, which leaves no way round its ends.
        Box(new(0, (bottom + top) / 2, 0.05f), new(8, top - bottom, 0.04f));
        Build();

        Assert.Equal(isPassable, Navigation.FindPath(new(0, 0, -4), new(0, 0, 4)).Count > 0);
    }

    /// <summary>
    /// Over a run of 10, a rise of 8 is a slope of about 39 degrees and one of 13 about 52.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(13, false)]
    public void A_slope_is_walked_unless_it_is_too_steep(float rise, bool isPassable)
    {
        Floor(Vector3.Zero, 10, 10);
        Floor(new(20, rise, 0), 10, 10);
        Ramp(new(5, 0, 0), new(15, rise, 0));
        Build();

        Assert.Equal(isPassable, Navigation.FindPath(Vector3.Zero, new(20, rise, 0)).Count > 0);
    }

    [Fact]
    public void The_nearest_point_keeps_a_walkers_radius_from_the_edge()
    {
        Floor(Vector3.Zero, 10, 10);
        Build();

        Assert.Equal(new Vector3(4.5f, 0, 1.1f), Navigation.FindNearest(new(6, 1, 1.1f), 2)!.Value, Near.Vector(0.02f));
        // The walkable ground ends at x = 4.5, which is 2.5 away and so beyond the search distance
        // of 2.
        Assert.Null(Navigation.FindNearest(new(7, 0, 0), 2));
    }

    [Fact]
    public void Surfaces_join_take_only_solids_of_their_layers_and_leave_with_their_objects()
    {
        Floor(Vector3.Zero, 10, 10);
        Floor(new(0, 0, 20), 10, 10);
        // This box and the next span the whole floor and would block the way if they were taken,
        // but one is a trigger and the other is disabled.
        Box(new(0, 1, 2), new(12, 2, 1)).Get<BoxCollider>().IsTrigger = true;
        Box(new(0, 1, 3), new(12, 2, 1)).Get<BoxCollider>().IsEnabled = false;
        // Fills the gap from z = 5 to z = 15 but for 0.05 at either end, so the surfaces must join
        // across a small crack.
        var bridge = Floor(new(0, 0, 10), 2.5f, 9.9f);
        bridge.Layer = Layer.Ui;
        Level.Add(new NavSurface { Layers = Layer.Default }).Build();
        Assert.False(IsJoined());

        bridge.Add<NavSurface>().Build();
        Assert.True(IsJoined());

        bridge.Destroy();
        Assert.False(IsJoined());

        static bool IsJoined() => Navigation.FindPath(Vector3.Zero, new(0, 0, 20)).Count > 0;
    }

    [Fact]
    public void A_carving_obstacle_shuts_a_ramp_until_it_is_moved_away()
    {
        TwoStages();
        Build();
        var barrel = new SceneObject("Barrel") { LocalPosition = new(6, 1.5f, 15) };
        barrel.Add(new NavObstacle { Radius = 1, Carves = true });
        // No frame has run since the obstacle was added, so its carving must already count here.
        // After the move below, a frame is run first.
        Assert.Empty(Navigation.FindPath(Vector3.Zero, new(0, 3, 30)));

        barrel.Position = new(-5, 0, 0);
        RunFrames();

        Assert.NotEmpty(Navigation.FindPath(Vector3.Zero, new(0, 3, 30)));
        // The hole has moved along with the barrel, and the ground it left is walkable again.
        Assert.Null(Navigation.FindNearest(barrel.Position, 1));
    }
}
