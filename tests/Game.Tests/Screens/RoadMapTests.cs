/*
 * Opens the road map by level commands and tests when it shows, how it takes taps and drags, and
 * how its levels, marker and chunks are laid out. Open boots the game and insists that the map is
 * showing; IsOpenAfter plays a command in a game already booted and tells whether the map came up.
 * Positions are taken from the live scene: PlaceOf, ScreenBox and Outline turn objects into screen
 * pixels through the map's own camera, and CameraZ tells how far the map has been moved. While the
 * map is open the main camera's far plane is 1, and it goes back when the map closes.
 */
namespace Steplings.Tests;

public sealed class RoadMapTests : GameHost
{
    private static SceneObject Map => RoadMap.instance.Object;

    private static float CameraZ => Map.Child("Camera").LocalPosition.Z;

    /// <summary>
    /// Looked up anew on each use, because chunks come and go as the map moves.
    /// </summary>
    private static List<RoadMapChunk> Chunks => Map.FindAllBelow<RoadMapChunk>();

    /// <summary>
    /// Sorted, so that comparisons and the first and last entry do not depend on the order in the
    /// scene.
    /// </summary>
    private static int[] ChunkIndexes => [.. Chunks.Select(chunk => chunk.GetIndex()).Order()];

    [Fact]
    public void The_map_opens_its_levels_once_and_never_a_special_level()
    {
        Boot();
        int[] levels = [2, 3, 5, 7, 10, 11, 15, 20];
        // The filter itself plays the levels one after another, from 2 to 20. Of these, 2, 5, 10
        // and 20 must pass without the map.
        Assert.Equal([3, 7, 11, 15], levels.Where(level => IsOpenAfter($"level {level}")));
        Assert.True(IsOpenAfter("level 21"));
        Assert.True(IsOpenAfter("reset"));

        CloseRoadMap();
        // The same command opened the map a moment ago; once seen and closed, it stays away.
        Assert.False(IsOpenAfter("reset"));

        Assert.True(IsOpenAfter("level 25"));
        Assert.False(IsOpenAfter("challenge 0"));
        // The challenge must also find the main camera's view restored after the map.
        Assert.True(Camera.Main!.Far > 1);
    }

    /// <summary>
    /// The level's first frame after the map is long to draw, and the start screen's pop-in ran through it: its title
    /// stood almost whole in the next frame, and its swing past its size was never seen.
    /// </summary>
    [Fact]
    public void The_start_screen_pops_in_after_the_long_first_frame_of_the_level()
    {
        Boot();
        Command("level 3");
        WaitForLevel();
        Assert.True(RoadMap.IsVisible());
        FramesPerSecond = 35;
        RunSeconds(0.5);

        var logo = Screens.Get<StartMenu>()!.Object.Child("Logo");
        var level = FindLevelOnRoadMap();
        Input.Press(level);
        Input.Release(level);
        RunFrames();
        Assert.False(RoadMap.IsVisible());
        // One frame of a quarter of a second plays the slow first drawing of the level.
        FramesPerSecond = 4;
        RunFrames();
        float afterLongFrame = logo.LocalScale.Y;

        FramesPerSecond = 35;
        List<float> scales = [afterLongFrame];
        // 21 frames at 35 a second are 0.6 seconds, enough for the title to swing past its size
        // and come to rest at 1.
        for (int frame = 0; frame < 21; frame++)
        {
            RunFrames();
            scales.Add(logo.LocalScale.Y);
        }

        string told = string.Join(", ", scales.Select(scale => scale.ToString("F2")));
        // Both halves are needed: the title is still small after the long frame, and its swing
        // past full size falls into frames that are drawn.
        Assert.True(afterLongFrame < 0.8f && scales.Max() > 1.1f, $"the title's height after the long frame: {told}");
        Assert.Equal(1, scales[^1], 0.01f);
    }

    [Fact]
    public void A_map_closed_on_a_level_comes_again_for_that_level_in_the_next_run()
    {
        // Must be written before the boot, which loads it.
        Files.SetHex("Saves/progress.bin", "00000000 0B000000 00000000 01000000");
        Boot();
        Assert.True(RoadMap.IsVisible());
        CloseRoadMap();

        Relaunch();
        Assert.True(RoadMap.IsVisible());
    }

    [Fact]
    public void Only_a_tap_on_the_current_level_closes_the_map_and_it_does_not_start_the_race()
    {
        Open(3);
        Assert.Equal(1, Camera.Main!.Far);
        Assert.False(IsVisible("StartMenu"));

        // The levels on either side of the current one must not react.
        Tap(PlaceOf(2));
        Tap(PlaceOf(4));
        Assert.True(MessageManager.AskBool("IsRoadMapVisible"));

        Tap(PlaceOf(3));
        WaitFor("StartMenu");
        Assert.False(RoadMap.IsVisible());
        Assert.True(Camera.Main.Far > 1);
        // The tap that closes the map must not reach the start screen as well; the next tap, in
        // the middle of the screen, starts the race.
        Assert.Equal(GameManager.State.READY_TO_PLAY, GameManager.instance.GetState());

        Tap(Device.Size / 2);
        Assert.True(GameManager.IsPlaying);
    }

    [Fact]
    public void A_tap_on_a_box_over_the_map_stays_on_the_box_although_the_current_level_lies_under_it()
    {
        Open(3);
        UiManagerBase.main!.Invoke("ShowMessage", "Purchase successful!");
        // Waits until the box really covers the level, or the tap would fall through to the map
        // and prove nothing.
        RunUntil(() => UiPointer.HitTest(PlaceOf(3)) is not null);

        Tap(PlaceOf(3));
        RunSeconds(1);
        Assert.True(RoadMap.IsVisible());

        Tap("MessageBox/CloseButton");
        // The box takes time to go; until nothing of it lies over the level, the tap would still
        // be caught.
        RunUntil(() => UiPointer.HitTest(PlaceOf(3)) is null);
        Tap(PlaceOf(3));
        Assert.False(RoadMap.IsVisible());
    }

    [Fact]
    public void The_current_level_pulses_under_a_hovering_marker_and_takes_taps_within_three_quarters_of_its_size()
    {
        Open(7);
        // Chunk 0 holds levels 1 to 10.
        var button = Chunks.Single(chunk => chunk.GetIndex() == 0).GetButton(7)!;
        var (marker, circle) = (Map.Child("PlayerMarker"), button.Get<SpriteRenderer>("Circle"));
        List<float> heights = [], sizes = [];
        for (int frame = 0; frame < 2.2 * FramesPerSecond; frame++, RunFrames())
        {
            heights.Add(marker.Position.Y - button.Position.Y);

            // The ring grows to 1.75 times its size, out-quad, while it fades, in-quad.
            float share = MathF.Sqrt(1 - circle.Color.A);
            // Divides the ring's growth out, which leaves the pulse of the button itself. At an
            // alpha of 0.75 the share is 0.5 and the growth 1.5625. What is left must stay within
            // 2 percent over the whole run.
            sizes.Add(circle.Object.LocalScale.X / (1 + 0.75f * (1 - (1 - share) * (1 - share))));
        }

        Assert.Equal(0.1f, heights.Min(), 0.002f);
        Assert.Equal(0.15f, heights.Max(), 0.002f);
        Assert.InRange(sizes.Max() - sizes.Min(), 0, 0.02f * sizes[0]);

        var camera = Map.Get<Camera>("Camera");
        // A point to the right of the level's centre, at a share of its scale. 0.85 lies outside
        // the reach of three quarters and 0.65 inside it.
        Vector2 At(float share) => camera.WorldToScreen(button.Position + Vector3.Right * button.Scale.X * share).XY;
        Tap(At(0.85f));
        Assert.True(RoadMap.IsVisible());
        Tap(At(0.65f));
        Assert.False(RoadMap.IsVisible());
    }

    /// <summary>
    /// Wherever the road turns, the pin stands on its own level and leaves the next two in sight, with a quarter of a
    /// level's width at least between it and each: nearer, they read as one. Leaning away from the next level alone, it
    /// leaned towards the one after it where the road zigzags.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(15)]
    [InlineData(21)]
    [InlineData(25)]
    [InlineData(31)]
    [InlineData(35)]
    [InlineData(41)]
    [InlineData(45)]
    public void The_pin_stands_on_the_current_level_and_keeps_clear_of_the_next(int level)
    {
        (Device.Width, Device.Height) = (1143, 2032);
        Open(level);
        RunSeconds(0.5);
        var pin = ScreenBox(Map.Child("PlayerMarker"));
        var own = ScreenBox(ButtonOf(level));
        foreach (int other in new[] { level + 1, level + 2 })
        {
            var box = ScreenBox(ButtonOf(other));
            // For a level 40 px wide the gap must be at least 10 px.
            Assert.True(
                pin.GapTo(box) >= 0.25f * box.Width,
                $"the pin {pin} crowds level {other} at {box}, from {own}: {pin.GapTo(box) / box.Width:0.00} of a width");
        }

        // The tip must point at the current level, while the body leans wholly to one side of the
        // middle, so that the number can be read.
        Assert.InRange(pin.TipX, own.Left, own.Right);
        float middle = (own.Left + own.Right) / 2;
        Assert.True(pin.Left > middle || pin.Right < middle, $"the pin {pin} stands over the number of {own}");
        Assert.InRange(pin.Bottom, own.Bottom, own.Top);
    }

    /// <summary>
    /// Every level stands clear of the next on every map that opens, the current one grown with its ring: neighbours
    /// that touch read as one, or as a level stacked on the one before it where the road turns.
    /// </summary>
    [Fact]
    public void Neighbouring_levels_stay_clear_of_each_other_wherever_the_road_turns()
    {
        Boot();
        List<string> crowded = [];
        foreach (int level in new[] { 3, 7, 11, 15, 21, 25, 31, 35, 41, 45 })
        {
            Assert.True(IsOpenAfter($"level {level}"));
            RunSeconds(0.5);
            // Chunk 1 gives levels 11 to 20. Sorting by number makes neighbours in the list
            // neighbours on the road, even across the border between two chunks.
            var buttons = Chunks.SelectMany(chunk => Enumerable.Range(chunk.GetIndex() * 10 + 1, 10)
                .Select(number => (number, button: chunk.GetButton(number)!))).OrderBy(pair => pair.number).ToList();
            foreach (var ((number, button), (_, next)) in buttons.Zip(buttons.Skip(1)))
            {
                var (own, following) = (Drawn(button), Drawn(next));
                // The narrower of the two sets the measure: 30 px wide asks for a gap of 3 px.
                float width = MathF.Min(Spread(own, Vector2.UnitX), Spread(following, Vector2.UnitX));
                float gap = Gap(own, following);
                if (gap < 0.1f * width)
                    crowded.Add($"{number} and {number + 1} on the map of {level}: {gap:0.#} px apart, {width:0} wide");
            }
        }

        Assert.Empty(crowded);

        // The ring and the cap, without the soft shade on the ground.
        static List<Vector2> Drawn(SceneObject button) =>
            [.. Outline(button.Child("Bottom")), .. Outline(button.Child("Top"))];

        static float Spread(List<Vector2> points, Vector2 axis) =>
            points.Max(point => Vector2.Dot(point, axis)) - points.Min(point => Vector2.Dot(point, axis));

        // The widest gap across any direction: for two convex outlines, the distance between them.
        static float Gap(List<Vector2> a, List<Vector2> b) => Enumerable.Range(0, 180).Max(step =>
        {
            // Directions one degree apart over half a turn are enough, because both differences
            // are taken for each.
            var axis = new Vector2(MathF.Cos(step * MathF.PI / 180), MathF.Sin(step * MathF.PI / 180));
            float Along(Vector2 point) => Vector2.Dot(point, axis);
            // Along one direction, points from 0 to 10 and from 14 to 20 give 4. Where the spans
            // overlap both differences are negative.
            return MathF.Max(b.Min(Along) - a.Max(Along), a.Min(Along) - b.Max(Along));
        });
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_finger_and_a_fling_runs_out()
    {
        Open(15);
        float start = CameraZ;
        Input.Press(Side(0.8f));
        RunFrames();
        Input.Move(Side(0.3f));
        // The finger rests before it lifts, so no speed is left over: half the screen's height
        // moves the map by 0.6 and it stays there.
        RunFrames(2);
        Input.Release(Side(0.3f));
        RunSeconds(0.5);
        Assert.Equal(start + 0.6f, CameraZ, 0.001f);

        // The same 0.6 units within a quarter of a second are a speed of 2.4. The drag brings the
        // map to 1.2 past its start, and the fling adds 2.4 / 5 = 0.48.
        Drag(Side(0.8f), Side(0.3f), 0.25);
        RunSeconds(1.5);
        float rest = CameraZ;
        RunSeconds(0.2);

        // 2.4 units a second, braked by 5 a second.
        Assert.Equal(start + 1.2f + 2.4f / 5, rest, 0.02f);
        // Exactly equal: the fling must have ended, not merely become slow.
        Assert.Equal(rest, CameraZ);
    }

    /// <summary>At a low frame rate the finger's moves and its lifting reach the map in one frame.</summary>
    [Fact]
    public void A_drag_that_ends_in_the_frame_of_its_moves_still_moves_and_flings_the_map()
    {
        Open(15);
        float start = CameraZ;
        Input.Press(Side(0.8f));
        RunFrames();
        // No frame runs between the moves and the release, so the map receives them together.
        Input.Move(Side(0.5f));
        Input.Move(Side(0.3f));
        Input.Release(Side(0.3f));
        RunFrames();
        // The tolerance is wider than for a slow drag, since the fling may already have begun in
        // this frame.
        Assert.Equal(start + 0.6f, CameraZ, 0.05f);

        RunSeconds(1.5);
        // The drag alone gives 0.6, so anything beyond 0.8 must come from the fling.
        Assert.True(CameraZ > start + 0.8f, $"the map stopped at {CameraZ - start} past its start");
    }

    [Theory]
    [InlineData(false, -0.555f)]
    [InlineData(true, -0.46f)]
    public void The_map_ends_below_the_first_level_with_room_for_a_banner(bool hasNoAds, float lowest)
    {
        Package.SetConfig("app", "ads", !hasNoAds);
        Open(11);

        // A drag up the screen moves the camera back towards the first level, and is long enough
        // to run into the end of the map.
        Drag(Side(0.1f), Side(0.9f));
        RunSeconds(1);

        // With adverts the map may go 0.095 further down, which lifts the first level clear of the
        // bar.
        Assert.Equal(lowest, CameraZ);
        Assert.Equal(!hasNoAds, Map.Child("_Canvas/BottomBar").IsActive);
    }

    /// <summary>
    /// A drag down the screen sends the camera forward, so the current level is left behind at the
    /// bottom and that edge's marker shows; a drag up does the reverse.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f, "Bottom", "Top")]
    [InlineData(0.1f, 0.9f, "Top", "Bottom")]
    public void Chunks_cover_the_view_all_the_way_and_an_edge_marker_leads_back(
        float from, float to, string shown, string hidden)
    {
        Open(45);
        var (home, homeChunks) = (CameraZ, ChunkIndexes);
        Assert.False(ShowsMarker(shown));

        for (int fling = 0; fling < 2; fling++)
        {
            Drag(Side(from), Side(to));
            // Checks every frame of the fling, because a gap may open for a moment while chunks
            // are exchanged.
            for (int frame = 0; frame < 45; frame++)
            {
                RunFrames();
                // A chunk reaches half a unit of z to either side of its index, so the ground at
                // the screen's lower and upper edge must lie within the first and last chunk.
                Assert.InRange(GroundAt(0), ChunkIndexes[0] - 0.5f, GroundAt(1));
                Assert.InRange(GroundAt(1), GroundAt(0), ChunkIndexes[^1] + 0.5f);
                Assert.InRange(Chunks.Count, 2, 4);
            }
        }

        Assert.False(ShowsMarker(hidden));
        Tap($"LostMarkers/{shown}/Button");
        RunSeconds(0.3);

        Assert.Equal(home, CameraZ, 0.001f);
        // The chunks must come back with the camera, not just the position.
        Assert.Equal(homeChunks, ChunkIndexes);
        Assert.False(ShowsMarker(shown));
    }

    [Fact]
    public void A_chunk_shows_its_levels_its_world_and_decorations_beside_the_road()
    {
        Open(15);
        var chunk = Chunks.Single(chunk => chunk.GetIndex() == 1);
        var (own, next) = (GroundOf(11), GroundOf(21));
        var decorations = chunk.Object.Child("Decorations").Children;

        Assert.Equal(
            ["Finished Unlocked 14", "Current Current 15", "Unfinished Locked"], new[] { 14, 15, 16 }.Select(Look));
        Assert.Equal(own, chunk.Object.Get<MeshRenderer>("Ground").Material.Color);
        // The near edge has the colour of this chunk's world and the far edge that of the next, so
        // the ground blends from one to the other.
        Assert.Equal([own, own, next, next], chunk.Object.Get<MeshRenderer>("Gradient").Mesh!.Colors);
        Assert.Equal(new(7, 20), RoadMapChunk.DECORATION_COUNT_RANGE);
        // The upper end of the range is exclusive: 7 to 19 decorations.
        Assert.InRange(decorations.Count, 7, 19);
        Assert.All(decorations, decoration =>
        {
            Assert.Equal("Beach", decoration.Name);
            Assert.Empty(decoration.FindAllBelow<NavObstacle>());
            // Keeps at least 0.05 units between a decoration and the guides and the other
            // decorations.
            Assert.All(
                chunk.Object.Child("DecorationGuides").Children.Concat(decorations.Except([decoration])),
                other => Assert.True(Vector3.Distance(other.Position, decoration.Position) >= 0.05f));
        });

        static Color GroundOf(int level) => RoadMapManager.instance.GetWorld(level).roadMapBackgroundColor;

        // Joins the names of the active parts that tell a level's state with its number. The "or"
        // belongs to the pattern, so IsActive is required of the number's text too, which is why
        // 16 shows none.
        string Look(int level) => string.Join(' ', chunk.GetButton(level)!.SelfAndDescendants()
            .Where(part => part.IsActive && part is { Parent.Name: "Top" or "Bottom" } or { Name: "Text" })
            .Select(part => part.Find<WorldLabel>()?.Text ?? part.Name));
    }

    [Fact]
    public void Decorations_that_the_map_has_used_are_fit_for_a_stage_again()
    {
        // Opening and closing the map first lets it use decorations and give them back.
        Open(3);
        CloseRoadMap();

        for (int i = 0; i < 30; i++)
        {
            var decoration = RoadMapManager.instance.GetCurrentWorldDecorationInstance()!;
            decoration.LocalScale = new Vector3(4);
            RunFrames();
            // A scale left over from the map would multiply with the 4 and show here; the two
            // layers must be those of a stage again as well.
            Assert.Equal(new Vector3(4), decoration.Child("Model").Scale);
            Assert.Equal(Layer.Default, decoration.Child("Model").Layer);
            Assert.Equal(Layers.Fences, decoration.GetBelow<Collider>().Object.Layer);
        }
    }

    [Fact]
    public void A_change_of_palette_repaints_and_redecorates_the_chunks_whose_world_has_changed()
    {
        Open(3);
        var worlds = RoadMapManager.instance.config.worlds;
        var chunk = Chunks.Single(chunk => chunk.GetIndex() == 0).Object;
        // Puts another world in the first place of the live configuration; the event then has to
        // make the chunk notice it.
        worlds[0] = worlds[3];

        EventManager.Call(new PaletteChanged());
        RunFrames(2);

        Assert.Equal(worlds[3].roadMapBackgroundColor, chunk.Get<MeshRenderer>("Ground").Material.Color);
        // Distinct leaves one name only if no decoration of the old world has stayed behind.
        Assert.Equal([worlds[3].name], chunk.Child("Decorations").Children.Select(child => child.Name).Distinct());
    }

    /// <summary>
    /// GetButton gives null for a level outside its chunk, and OfType drops those. Single then
    /// fails if the level is not on the map at present.
    /// </summary>
    private static SceneObject ButtonOf(int level) =>
        Chunks.Select(chunk => chunk.GetButton(level)).OfType<SceneObject>().Single();

    /// <summary>Where the meshes below an object are drawn, in pixels from the bottom left.</summary>
    private static ScreenRect ScreenBox(SceneObject root)
    {
        var points = Outline(root);
        float bottom = points.Min(point => point.Y);
        // The last value is the average x of the points within a pixel of the lowest one: for the
        // pin, the place where its tip stands.
        return new ScreenRect(
            points.Min(point => point.X), bottom, points.Max(point => point.X), points.Max(point => point.Y),
            points.Where(point => point.Y < bottom + 1).Average(point => point.X));
    }

    /// <summary>The drawn points of the meshes below an object, in pixels.</summary>
    private static List<Vector2> Outline(SceneObject root)
    {
        var camera = Map.Get<Camera>("Camera");
        // Takes the mesh points from the object's space to the world and then to the screen, and
        // leaves out inactive objects, which are not drawn.
        return [.. root.FindAllBelow<MeshRenderer>().Where(renderer => renderer.Object.IsActive)
            .SelectMany(renderer => renderer.Mesh!.Positions
                .Select(point => camera.WorldToScreen(renderer.Object.TransformPoint(point)).XY))];
    }

    /// <summary>
    /// The markers are faded rather than switched off, so their alpha decides.
    /// </summary>
    private static bool ShowsMarker(string edge) => Map.Get<CanvasGroup>($"_Canvas/LostMarkers/{edge}").Alpha > 0;

    private static Vector2 PlaceOf(int level) => Map.Get<Camera>("Camera")
        .WorldToScreen(Chunks.Select(chunk => chunk.GetButton(level)).OfType<SceneObject>().Single().Position).XY;

    /// <summary>The z of the ground at a share of the screen's height.</summary>
    private float GroundAt(float height) =>
        Map.Get<Camera>("Camera").ScreenToRay(Side(height)).Meet(Vector3.Zero, Vector3.Up)!.Value.Z;

    /// <summary>A point near the left edge, clear of the road and the markers.</summary>
    private Vector2 Side(float height) => new Vector2(0.05f, height) * Device.Size;

    /// <summary>
    /// Boots the game, so configuration and screen size must be set before the call.
    /// </summary>
    private void Open(int level)
    {
        Boot();
        Assert.True(IsOpenAfter($"level {level}"));
    }

    /// <summary>
    /// Leaves the map open if it came up; a test that needs it gone has to close it.
    /// </summary>
    private bool IsOpenAfter(string command)
    {
        Command(command);
        WaitForLevel();
        return RoadMap.IsVisible();
    }
}

/// <summary>
/// A box in screen pixels with y counting upwards, so Top is the larger value. TipX is the x at
/// which the drawn shape stands on its lowest edge, which for a leaning pin is not its middle.
/// </summary>
internal readonly record struct ScreenRect(float Left, float Bottom, float Right, float Top, float TipX)
{
    public float Width => Right - Left;

    /// <summary>How far apart the two are along the axis that parts them most; below 0 where they overlap.</summary>
    public float GapTo(ScreenRect other) => MathF.Max(
        MathF.Max(other.Left - Right, Left - other.Right), MathF.Max(other.Bottom - Top, Bottom - other.Top));
}
