namespace Steplings.Tests;

/// <summary>The racers' names: small, clear, and apart when the racers bunch.</summary>
public sealed class NameTests : RaceHost
{
    /// <summary>
    /// In the window sizes that players use, and with the tallest hats on: a name lifted clear of a racer in front must
    /// also keep clear of its hat, seen from above, with a few pixels between.
    /// </summary>
    [Theory]
    [InlineData(338, 600)]
    [InlineData(396, 704)]
    [InlineData(540, 960)]
    [InlineData(1143, 2032)]
    public void Bunched_racers_wear_names_that_cover_no_other_name_nor_racer_and_stay_legible(int width, int height)
    {
        var racers = BunchAtAStart(width, height);
        var camera = Camera.Main!;
        var names = racers.Select(racer => (Racer: racer, Box: NameBox(camera, racer))).ToList();
        List<string> faults = [];
        foreach (var (racer, box) in names)
        {
            if (box.Height * Device.Height < 12)
                faults.Add($"the name of {racer.Object.Name} is {box.Height * Device.Height:0.#} pixels high");
            foreach (var (other, otherBox) in names.Where(name => name.Racer != racer))
            {
                if (racers.IndexOf(other) > racers.IndexOf(racer) && box.Overlaps(otherBox))
                    faults.Add($"the names of {racer.Object.Name} and {other.Object.Name} overlap");
                if (Widened(box, pixels: 3).Overlaps(BodyBox(camera, other)))
                    faults.Add($"name {racers.IndexOf(racer)} comes within 3 pixels of racer {racers.IndexOf(other)}");
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// The same bunch: the racers behind the player stand higher in the picture, one over another, and the player's name
    /// must clear them, but only just. It rests over the highest head that it would cover, not as far again over the
    /// others, where it would stand over the racers as a name of none of them.
    /// </summary>
    [Theory]
    [InlineData(338, 600)]
    [InlineData(540, 960)]
    [InlineData(1143, 2032)]
    public void At_a_bunched_start_the_players_name_rests_just_over_the_highest_head_that_it_clears(int width,
        int height)
    {
        var racers = BunchAtAStart(width, height);
        var camera = Camera.Main!;

        var name = NameBox(camera, Player);
        var byHead = camera.WorldToViewport(Player.nameTransform.Position).Y - name.Height / 2;
        float below = racers.Select(racer => BodyBox(camera, racer))
            .Where(body => body.X < name.X + name.Width && name.X < body.X + body.Width)
            .Select(Top).Append(byHead).Max();
        Assert.True(name.Y - below < 0.02f, $"the player's name floats {(name.Y - below) * Device.Height:F0} px over "
            + $"the highest head under it, {name.Height * Device.Height:F0} px being its height");
        Assert.True(Label(Player).Color.A == 1, $"the player's name is at opacity {Label(Player).Color.A:0.##}");
    }

    /// <summary>
    /// Two racers shoulder to shoulder, a little further apart each time: their names, side by side at one height, keep
    /// a space between them, so that they never read as one name.
    /// </summary>
    [Fact]
    public void Names_side_by_side_keep_a_space_between_them()
    {
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        var (left, right) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        left.SetName("ar");
        right.SetName("Steadfast");
        var camera = Camera.Main!;
        var across = (camera.Object.Rotation * Vector3.Right) with { Y = 0 };
        var middle = FirstStage.Object.Position + new Vector3(0, 0, 2);
        Player.PlaceAt(middle - new Vector3(0, 0, 5), Quaternion.Identity);

        List<string> faults = [];
        for (float apart = 0.6f; apart < 3; apart += 0.05f)
        {
            left.PlaceAt(middle - across * (apart / 2), Quaternion.Identity);
            right.PlaceAt(middle + across * (apart / 2), Quaternion.Identity);
            RunSeconds(0.3);

            var (one, other) = (NameBox(camera, left), NameBox(camera, right));
            bool level = one.Y < other.Y + other.Height && other.Y < one.Y + one.Height;
            float space = (other.X - (one.X + one.Width)) * Device.Width;
            if (level && Label(left).Color.A > 0 && Label(right).Color.A > 0 && space < one.Height * Device.Height * 0.3f)
                faults.Add($"{apart:0.00} apart, the names stand {space:0.#} px from each other");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Racers one before another towards the camera: the nearest one's name would have to climb over the others to find
    /// room, far from its own racer, and rather fades out until there is room nearer.
    /// </summary>
    [Fact]
    public void A_name_never_shows_far_above_its_own_racer_after_climbing_over_others()
    {
        BootOn(4, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        RunFrames();
        var racers = Level.GetAllCharacters();
        var towardsCamera = ((Camera.Main!.Object.Position - FirstStage.Object.Position) with { Y = 0 }).Normalized;
        foreach (var (racer, distance) in racers.Zip([0, 1.5f, 3f, 4.5f]))
            racer.PlaceAt(FirstStage.Object.Position + towardsCamera * distance, Quaternion.Identity);
        RunSeconds(0.6);

        var camera = Camera.Main!;
        foreach (var racer in racers.Where(racer => Label(racer).Color.A > 0.5f))
        {
            var (name, body) = (NameBox(camera, racer), BodyBox(camera, racer));
            Assert.True(name.Y - Top(body) < body.Height,
                $"the name of {racer.Object.Name} shows {(name.Y - Top(body)) * Device.Height:F0} px over its racer, "
                + $"which is {body.Height * Device.Height:F0} px tall");
        }
    }

    /// <summary>
    /// While racers pass each other, not only once they stand: a name that glides to its new place would meanwhile
    /// run through the names and the heads that it is to keep clear of.
    /// </summary>
    [Fact]
    public void Names_keep_off_each_other_and_the_racers_in_every_frame_while_racers_pass_each_other()
    {
        BootOn(4, Bridge);
        (Device.Width, Device.Height) = (338, 600);
        var racers = Level.GetAllCharacters();
        var middle = FirstStage.Object.Position;

        // One runs past the others from behind to the front, one crosses before them, and two stand side by side.
        (Vector3 From, Vector3 To)[] paths =
        [
            (new(0, 0, 0), new(0, 0, 0)), (new(0.2f, 0, 3), new(0.4f, 0, -3)),
            (new(-3, 0, -0.6f), new(3, 0, -0.6f)), (new(0.8f, 0, 0.4f), new(0.8f, 0, 0.4f)),
        ];
        foreach (var (racer, (from, _)) in racers.Zip(paths))
            racer.PlaceAt(middle + from, Quaternion.Identity);
        RunSeconds(0.6);

        List<string> faults = [];
        const int FRAMES = 90;
        for (int frame = 0; frame <= FRAMES; frame++)
        {
            foreach (var (racer, (from, to)) in racers.Zip(paths))
                racer.PlaceAt(middle + Vector3.Lerp(from, to, (float)frame / FRAMES), Quaternion.Identity);
            RunFrames();

            // Only the names that show: one that has faded out leaves its room to the others.
            var camera = Camera.Main!;
            foreach (var racer in racers.Where(racer => Label(racer).Color.A > 0))
            {
                var box = NameBox(camera, racer);
                foreach (var other in racers.Where(other => other != racer))
                {
                    if (racers.IndexOf(other) > racers.IndexOf(racer) && Label(other).Color.A > 0
                        && box.Overlaps(NameBox(camera, other)))
                        faults.Add($"at frame {frame} the names of {racer.Object.Name} and {other.Object.Name} meet");
                    if (box.Overlaps(BodyBox(camera, other)))
                        faults.Add($"at frame {frame} the name of {racer.Object.Name} covers {other.Object.Name}");
                }
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// A racer walking up to another from beyond it, a little to one side, until it stands before it: whenever their
    /// names stand one over the other, some air stays between them, as between two names side by side, also while one
    /// comes to lie just under the other.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.6f)]
    public void Names_one_over_the_other_never_touch_while_a_racer_walks_up_to_another(float aside)
    {
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (540, 960);
        var (still, walker) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        still.SetName("NARROW");
        walker.SetName("THEO_POWERFUL");
        var camera = Camera.Main!;
        var (towardsCamera, across) = ViewAxes(camera);
        var at = FirstStage.Object.Position + towardsCamera * 2;
        Player.PlaceAt(at + across * 6, Quaternion.Identity);
        still.PlaceAt(at, Quaternion.Identity);
        walker.PlaceAt(at - towardsCamera * 4 + across * aside, Quaternion.Identity);
        RunSeconds(0.5);

        List<string> faults = [];
        for (int frame = 0; frame <= 160; frame++)
        {
            walker.PlaceAt(at + towardsCamera * (-4 + frame * 0.04f) + across * aside, Quaternion.Identity);
            still.PlaceAt(at, Quaternion.Identity);
            RunFrames();

            var (one, other) = (NameBox(camera, still), NameBox(camera, walker));
            bool overOther = one.X < other.X + other.Width && other.X < one.X + one.Width;
            float air = MathF.Max(other.Y - Top(one), one.Y - Top(other)) * Device.Height;
            if (overOther && Label(still).Color.A > 0 && Label(walker).Color.A > 0 && air < 2)
                faults.Add($"at frame {frame} the names stand {air:0.#} px apart, one over the other");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Running away from the camera the stack rises over the head: the name goes over its top, not across it, while
    /// the top is in the picture and below the top bar; over a stack that runs out of it or under the bar, the name stays
    /// by the head, beside the stack.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(12, false)]
    [InlineData(16, false)]
    [InlineData(30, false)]
    [InlineData(16, true)]
    [InlineData(22, false)]
    [InlineData(75, false)]
    public void A_racer_running_away_wears_its_name_above_its_stack_and_not_written_across_it(int blocks, bool nearCamera)
    {
        BootOn(1, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        EventManager.Call<Halvorn.Framework.Events.Progression.Start>();
        StandBeforeBridge(blocks);

        // Nearer the camera than the start: the middle of the world then lies above the racer in the picture.
        if (nearCamera)
            Player.PlaceAt(-Vector3.Forward * 5, Quaternion.Identity);
        RunSeconds(0.8);

        // The blocks in the picture: a stack as high as the camera has its last ones beside the lens and behind it.
        // Nearer the camera, the higher blocks stand wider in the picture than those beside the name.
        var camera = Camera.Main!;
        var bricks = StackOf(Player).SelectMany(block => block.Object.FindAllBelow<MeshRenderer>())
            .Where(brick => camera.WorldToViewport((brick.Bounds.Min + brick.Bounds.Max) / 2) is { Z: > 1, Y: < 1 })
            .Select(brick => OnScreen(camera, brick.Bounds)).ToList();
        var stack = bricks.Aggregate((one, other) => Area.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        var name = NameBox(camera, Player);
        Assert.False(bricks.Any(brick => name.Overlaps(brick)), $"the name at {name} lies across the stack at {stack}");
        Assert.True(name.Y + name.Height < 1, "the name left the picture");
        Assert.True(Label(Player).Color.A == 1, "the name is hidden behind the top bar");

        // Nothing else stands in the way: the name rests on whichever of the stack and the head reaches higher.
        float below = MathF.Max(stack.Y + stack.Height < 0.9f ? stack.Y + stack.Height : 0, Top(BodyBox(camera, Player)));
        Assert.True(name.Y - below < 0.03f, $"the name floats {(name.Y - below) * Device.Height:F0} px over its racer");
    }

    /// <summary>
    /// Running away with a stack, the racer picks a block up: while the block flies up onto the top, the name stays
    /// over the blocks already there, and is not written across them.
    /// </summary>
    [Fact]
    public void A_block_flying_onto_the_stack_leaves_the_name_over_the_blocks_already_there()
    {
        BootOn(1, Bridge);
        (Device.Width, Device.Height) = (540, 960);
        StartRace();
        var bridge = FirstStage.Bridges[0];
        var block = FirstStage.GetColoredCollectibles(Player.color)[0];
        Player.PlaceAt(bridge.Object.Position - Vector3.Forward * 2, Quaternion.Identity);
        Player.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Player.AddExtraBlocks(16, animate: false);
        RunSeconds(0.8);

        var camera = Camera.Main!;
        var before = StackOf(Player);
        Player.Collect(block);
        List<string> faults = [];
        for (int frame = 0; frame < 20; frame++)
        {
            RunFrames();
            var stack = before.SelectMany(each => each.Object.FindAllBelow<MeshRenderer>())
                .Select(brick => OnScreen(camera, brick.Bounds))
                .Aggregate((one, other) => Area.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
            var name = NameBox(camera, Player);
            if (Label(Player).Color.A > 0 && name.Overlaps(stack))
                faults.Add($"at frame {frame} the name lies {(Top(stack) - name.Y) * Device.Height:F0} px across the stack");
        }

        Assert.Contains(block, StackOf(Player));
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// A stack running out of the top of the picture puts the name beside it, and a stack sways as its racer turns: the
    /// name keeps to one side rather than hop across the stack whenever the stack's middle passes the head's.
    /// </summary>
    [Fact]
    public void A_name_beside_a_swaying_stack_keeps_to_one_side_of_it_frame_after_frame()
    {
        BootOn(1, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        EventManager.Call<Halvorn.Framework.Events.Progression.Start>();
        StandBeforeBridge(60);
        var at = Player.Object.Position;
        RunSeconds(0.8);

        var camera = Camera.Main!;
        List<int> sides = [];
        for (int frame = 0; frame < 60; frame++)
        {
            // Turned a few degrees to one side and the other, as a runner that steers.
            float turn = 10 * MathF.Sin(frame * 0.4f);
            Player.PlaceAt(at, Quaternion.CreateFromAxisAngle(Vector3.Up, turn * MathF.PI / 180));
            RunFrames();

            var stack = StackOf(Player).SelectMany(block => block.Object.FindAllBelow<MeshRenderer>())
                .Select(brick => OnScreen(camera, brick.Bounds))
                .Aggregate((one, other) => Area.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
            sides.Add(MathF.Sign(NameBox(camera, Player).Center.X - stack.Center.X));
        }

        Assert.DoesNotContain(0, sides);
        Assert.True(sides.Distinct().Count() == 1, $"the name changed sides: {string.Join(' ', sides)}");
    }

    /// <summary>
    /// A racer that runs across the picture with a stack out of its top: the stack leans away from where it runs, and
    /// the name beside it keeps to the blocks at its own height, by the head, not as far off as the stack's top leans.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_name_beside_a_leaning_stack_keeps_next_to_the_blocks_at_its_height(float across)
    {
        BootOn(1, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        StartRace();
        FirstStage.RemoveColor(Player.color);
        Player.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Player.AddExtraBlocks(60, animate: false);
        Push(0, 1, 0.5);
        Push(across, 0.15f, 0.8);

        var camera = Camera.Main!;
        var name = NameBox(camera, Player);
        var beside = StackOf(Player).SelectMany(block => block.Object.FindAllBelow<MeshRenderer>())
            .Select(brick => OnScreen(camera, brick.Bounds))
            .Where(brick => brick.Y < Top(name) && name.Y < Top(brick))
            .Aggregate((one, other) => Area.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        float gap = MathF.Max(beside.X - (name.X + name.Width), name.X - (beside.X + beside.Width)) * Device.Width;
        Assert.True(gap is >= 0 and < 8, $"the name stands {gap:F0} px from the blocks at its height");
    }

    /// <summary>
    /// A rival running past the player from the camera's side to beyond it, a little to one side or the other, or with a
    /// stack of its own up to just before the player, while the player stands with a stack on its back: whether fading in, out or whole, the rival's name never lies across the
    /// player, its stack or its name, where it would read as the player's.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, -6)]
    [InlineData(-1.1f, 0, -6)]
    [InlineData(0.2f, 16, 1.6f)]
    public void A_rival_running_past_the_player_never_shows_its_name_over_the_player_its_stack_or_its_name(
        float aside, int rivalBlocks, float stop)
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        EventManager.Call<Halvorn.Framework.Events.Progression.Start>();
        StandBeforeBridge(12);
        Rival.SetName("universal");
        Rival.AddExtraBlocks(rivalBlocks, animate: false);
        RunSeconds(0.8);

        var camera = Camera.Main!;
        var towardsCamera = ((camera.Object.Position - Player.Object.Position) with { Y = 0 }).Normalized;
        var across = Vector3.Cross(Vector3.Up, towardsCamera).Normalized * aside;
        var at = Player.Object.Position;
        List<string> faults = [];
        for (int frame = 0; frame <= 120; frame++)
        {
            Rival.PlaceAt(at + towardsCamera * MathF.Max(stop, 6 - frame * 0.1f) + across, Quaternion.Identity);
            RunFrames();

            var name = NameBox(camera, Rival);
            float alpha = Label(Rival).Color.A;
            if (alpha > 0 && name.Overlaps(StackBox(camera, Player)))
                faults.Add($"at frame {frame} the rival's name, at opacity {alpha:0.##}, lies across the player's stack");
            if (alpha > 0 && name.Overlaps(BodyBox(camera, Player)))
                faults.Add($"at frame {frame} the rival's name, at opacity {alpha:0.##}, covers the player");
            if (alpha > 0 && name.Overlaps(NameBox(camera, Player)))
                faults.Add($"at frame {frame} the rival's name, at opacity {alpha:0.##}, covers the player's name");

            // From before the player, a name over the player's head has climbed over the player and reads as its.
            var body = BodyBox(camera, Player);
            bool before = Vector3.Dot(Rival.Object.Position - at, towardsCamera) > 0.5f;
            if (alpha > 0 && before && name.Y > Top(body) && name.X < body.X + body.Width && body.X < name.X + name.Width)
                faults.Add($"at frame {frame} the rival's name, at opacity {alpha:0.##}, shows over the player's head");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// A rival that runs into the player and stands there, the two figures one in the other, from before the player, from
    /// its side and from behind, in a small window and a large one: both names show whole, apart and each by its racer,
    /// and the player's throughout. By its own head the rival's name would cover the player, over the player's head it
    /// would read as the player's, so it stands beside the player's name.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0.3f, 338, 600)]
    [InlineData(-0.3f, 0.45f, 396, 704)]
    [InlineData(0.5f, 0, 540, 960)]
    [InlineData(0.1f, -0.4f, 396, 704)]
    public void A_rival_that_runs_into_the_player_keeps_its_name_beside_the_players(float aside, float before,
        int width, int height)
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (width, height);
        Rival.SetName("grassy");
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var (towardsCamera, across) = ViewAxes(camera);
        var at = FirstStage.Object.Position;
        Player.PlaceAt(at, Quaternion.Identity);
        List<string> faults = [];
        var (was, wasShown) = (Vector2.Zero, false);
        for (int frame = 0; frame < 100; frame++)
        {
            // From three units to the side, at a run, and then standing in the player.
            float off = MathF.Max(0, 3 - frame * 0.1f);
            Rival.PlaceAt(at + across * (MathF.Sign(aside + 1e-3f) * off + aside) + towardsCamera * before,
                Quaternion.Identity);
            RunFrames();

            var (mine, theirs) = (NameBox(camera, Player), NameBox(camera, Rival));
            float alpha = Label(Rival).Color.A;
            if (Label(Player).Color.A < 1)
                faults.Add($"at frame {frame} the player's name is at opacity {Label(Player).Color.A:0.##}");
            if (alpha > 0 && theirs.Overlaps(mine))
                faults.Add($"at frame {frame} the names overlap");
            if (alpha > 0 && theirs.Overlaps(BodyBox(camera, Player)))
                faults.Add($"at frame {frame} the rival's name covers the player");
            if (frame >= 60 && alpha < 1)
                faults.Add($"at frame {frame}, standing in the player, the rival's name is at opacity {alpha:0.##}");

            // By its racer: no further from its head, across, than its own width; and never leaping about it while shown.
            var body = BodyBox(camera, Rival);
            float gap = MathF.Max(theirs.X - (body.X + body.Width), body.X - (theirs.X + theirs.Width));
            if (alpha > 0 && gap > theirs.Width)
                faults.Add($"at frame {frame} the rival's name stands {gap * Device.Width:F0} px off its racer");
            var offset = (theirs.Center - camera.WorldToViewport(Rival.nameTransform.Position).XY) * Device.Size;
            if (alpha > 0 && wasShown && (offset - was).Length() > 12)
                faults.Add($"at frame {frame} the rival's name leapt {(offset - was).Length():0} px while it showed");
            (was, wasShown) = (offset, alpha > 0);
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// One rival that runs into another and stands in it, with the player a little way off: both names show whole, apart
    /// and by their racers, where the one that would have to climb over the other went out and took the other's with it.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.35f)]
    [InlineData(-0.35f, -0.3f)]
    public void A_rival_that_runs_into_another_leaves_both_names_shown(float aside, float before)
    {
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        var (standing, running) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        standing.SetName("deservingjonas");
        running.SetName("smiling");
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var (towardsCamera, across) = ViewAxes(camera);
        var at = FirstStage.Object.Position - across * 1.2f;
        Player.PlaceAt(at + across * 2.4f, Quaternion.Identity);
        standing.PlaceAt(at, Quaternion.Identity);
        List<string> faults = [];
        for (int frame = 0; frame < 90; frame++)
        {
            float off = MathF.Max(0, 2.5f - frame * 0.1f);
            running.PlaceAt(at + across * (MathF.Sign(aside) * off + aside) + towardsCamera * before,
                Quaternion.Identity);
            RunFrames();

            var (one, other) = (NameBox(camera, standing), NameBox(camera, running));
            var (oneAlpha, otherAlpha) = (Label(standing).Color.A, Label(running).Color.A);
            if (oneAlpha > 0 && otherAlpha > 0 && one.Overlaps(other))
                faults.Add($"at frame {frame} the names overlap");
            if (frame >= 50 && (oneAlpha < 1 || otherAlpha < 1))
                faults.Add($"at frame {frame}, one in the other, the names are at opacity {oneAlpha:0.##} and {otherAlpha:0.##}");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Two rivals shoulder to shoulder a few strides beyond the player, so that in the picture they stand over the
    /// player's head: the player's own name is the one looked for, and it shows by the player's head, clear of them and
    /// their names, rather than go because it would have to climb over them, or climb over them as nobody's name.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 396, 704)]
    [InlineData(3.5f, 338, 600)]
    [InlineData(5f, 396, 704)]
    [InlineData(2.5f, 306, 680, 8, false)]
    [InlineData(2f, 338, 600, 8, false)]
    public void The_players_name_shows_by_its_head_with_racers_over_it_in_the_picture(float beyond, int width,
        int height, int blocks = 0, bool roomBeside = true)
    {
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (width, height);
        var (left, right) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        left.SetName("ines");
        right.SetName("1976Global");
        left.AddExtraBlocks(blocks, animate: false);
        right.AddExtraBlocks(blocks, animate: false);
        var camera = Camera.Main!;
        var across = (camera.Object.Rotation * Vector3.Right) with { Y = 0 };
        var away = (camera.Object.Forward with { Y = 0 }).Normalized;
        var at = FirstStage.Object.Position - away * 2;
        Player.PlaceAt(at, Quaternion.Identity);
        left.PlaceAt(at + away * beyond - across * 0.45f, Quaternion.Identity);
        right.PlaceAt(at + away * beyond + across * 0.45f, Quaternion.Identity);
        RunSeconds(0.6);

        var (name, body) = (NameBox(camera, Player), BodyBox(camera, Player));
        Assert.True(Label(Player).Color.A == 1, $"the player's name is at opacity {Label(Player).Color.A:0.##}");
        float gap = MathF.Max(name.X - (body.X + body.Width), body.X - (name.X + name.Width));
        Assert.True(gap <= name.Width && name.Y - Top(body) <= body.Height,
            $"the player's name stands {gap * Device.Width:F0} px aside and {(name.Y - Top(body)) * Device.Height:F0} px over the player");
        // In a narrow picture there is no room beside them, and the name stands over their feet rather than over them.
        foreach (var rival in new[] { left, right })
        {
            Assert.False(roomBeside && name.Overlaps(BodyBox(camera, rival)), $"the player's name covers {Label(rival).Text}");
            Assert.False(Label(rival).Color.A > 0 && name.Overlaps(NameBox(camera, rival)),
                $"the player's name meets that of {Label(rival).Text}");
        }
    }

    /// <summary>
    /// A bunched start in a tall window: one rival just behind the player, whose name has to go, and another beside
    /// them both. The second rival's name, lifted off the first, must not come to rest on that racer's head in place of
    /// its name, where it would read as that racer's; and the player's own name shows throughout.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, -1.6f, -0.5f)]
    [InlineData(0.9f, 1.2f, -0.5f)]
    public void A_name_never_rests_on_a_racer_whose_own_name_has_gone(float behindAside, float aside, float forward)
    {
        var (behind, beside, camera) = BunchInATallWindow(behindAside, aside, forward);

        List<string> faults = [];
        for (int frame = 0; frame < 60; frame++)
        {
            RunFrames();
            if (Label(Player).Color.A < 1)
                faults.Add($"at frame {frame} the player's name is at opacity {Label(Player).Color.A:0.##}");

            var (name, head) = (NameBox(camera, beside), BodyBox(camera, behind));
            bool onHead = name.X < head.X + head.Width && head.X < name.X + name.Width && name.Y >= Top(head) - 0.005f
                && name.Y < Top(head) + name.Height;
            if (frame >= 20 && Label(beside).Color.A > 0 && Label(behind).Color.A == 0 && onHead)
            {
                faults.Add($"at frame {frame} \"nils\" rests {(name.Y - Top(head)) * Device.Height:F0} px over the head "
                    + "of the racer whose name has gone");
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Racers standing bunched as at a start, where a name stands just at the edge of a rule that sends it away: it
    /// would climb about its racer's height, or lie at the edge of a racer whose own name has gone. As they bob in
    /// place, no name may go and come again and again.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 2, 0)]
    [InlineData(-0.4f, -1.6f, 0.25f)]
    [InlineData(0.4f, 0, -1)]
    public void A_name_does_not_flicker_as_the_racers_bob_in_place(float behindAside, float aside, float forward)
    {
        BunchInATallWindow(behindAside, aside, forward);
        RunSeconds(0.6);

        // Each time a name turns from fading one way to fading the other.
        var racers = Level.GetAllCharacters();
        var (last, ways, turns) = (racers.Select(racer => Label(racer).Color.A).ToArray(), new int[racers.Count],
            new int[racers.Count]);
        for (int frame = 0; frame < 240; frame++)
        {
            RunFrames();
            for (int i = 0; i < racers.Count; i++)
            {
                float alpha = Label(racers[i]).Color.A;
                int way = Math.Sign(alpha - last[i]);
                turns[i] += way != 0 && ways[i] != 0 && way != ways[i] ? 1 : 0;
                (ways[i], last[i]) = (way != 0 ? way : ways[i], alpha);
            }
        }

        Assert.True(turns.All(count => count == 0), "in four seconds the names turned "
            + string.Join(", ", racers.Zip(turns, (racer, count) => $"{Label(racer).Text} {count} times")));
    }

    /// <summary>
    /// A rival a stride or a few behind the player, as on a challenge: the player's name climbs over that racer, and the
    /// rival's name must then go over the player's, in the order that the two stand. Squeezed in under it, by its own
    /// head, it left the player's name standing over a name not its own, far above the player.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0, 1.5f)]
    [InlineData(6, 1f)]
    [InlineData(6, 3f)]
    public void A_rival_just_behind_the_player_wears_its_name_over_the_players_and_not_under_it(int blocks, float behind)
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (540, 960);
        FirstStage.RemoveColor(Player.color);
        FirstStage.RemoveColor(Rival.color);
        Player.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Rival.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Rival.AddExtraBlocks(blocks, animate: false);
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var towardsCamera = ((camera.Object.Position - FirstStage.Object.Position) with { Y = 0 }).Normalized;
        var at = FirstStage.Object.Position + towardsCamera * 3;
        Player.PlaceAt(at, Quaternion.Identity);
        Rival.PlaceAt(at - towardsCamera * behind, Quaternion.Identity);
        RunSeconds(0.6);

        var (mine, theirs) = (NameBox(camera, Player), NameBox(camera, Rival));
        Assert.True(Label(Rival).Color.A == 1, $"the rival's name is at opacity {Label(Rival).Color.A:0.##}");
        Assert.True(theirs.Y >= Top(mine), $"the rival's name stands {(Top(mine) - theirs.Y) * Device.Height:F0} px "
            + "under the top of the player's");
    }

    /// <summary>
    /// Blocks laid or gathered at once, so that the stack's top leaves the picture or comes back into it: the name goes
    /// from beside the stack to over its top, or back, without leaping across the stack in a frame while it shows. The
    /// camera that then takes in the new stack moves the figure in the picture, and the name with it; only the name's
    /// move against the figure counts.
    /// </summary>
    [Theory]
    [InlineData(60, 10)]
    [InlineData(10, 60)]
    public void A_name_going_between_beside_a_stack_and_over_it_never_leaps_there_while_it_shows(int before, int after)
    {
        BootOn(1, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        EventManager.Call<Halvorn.Framework.Events.Progression.Start>();
        StandBeforeBridge(before);
        RunSeconds(0.8);
        var camera = Camera.Main!;
        var first = NameBox(camera, Player).Center - Head();

        Player.activeCharacterModel.CollectiblesParent.DestroyChildren();
        Player.AddExtraBlocks(after, animate: false);
        List<string> faults = [];
        var (was, wasShown) = (first, true);
        for (int frame = 0; frame < 40; frame++)
        {
            RunFrames();
            var at = NameBox(camera, Player).Center - Head();
            bool shown = Label(Player).Color.A > 0;
            var step = (at - was) * Device.Size;
            if (shown && wasShown && step.Length() > 12)
                faults.Add($"at frame {frame} the name leapt {step.Length():0} px while it showed");
            (was, wasShown) = (at, shown);
        }

        var last = NameBox(camera, Player).Center - Head();
        Assert.True((last - first).Length() > 0.05f, "the name did not change places");
        Assert.Equal(1, Label(Player).Color.A);
        Assert.True(faults is [], string.Join('\n', faults));

        Vector2 Head() => camera.WorldToViewport(Player.Object.Position + Vector3.Up * 2).XY;
    }

    /// <summary>
    /// A racer on a stage that rises far ahead, whose name reaches out of the top of the picture, and one that runs out of
    /// a side of it: the name shows whole or not at all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_name_at_an_edge_of_the_picture_shows_whole_or_not_at_all(bool sideways)
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (338, 600);
        Rival.SetName("longestname");
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var away = (camera.Object.Forward with { Y = 0 }).Normalized;
        var right = camera.Object.Rotation * Vector3.Right;
        List<string> faults = [];
        (int shown, int cut) = (0, 0);
        for (int frame = 0; frame <= 80; frame++)
        {
            // Up the middle of the picture, clear of the top bar's pills, or across it at the player's height.
            Rival.PlaceAt(sideways
                ? Player.Object.Position + right * (frame * 0.4f)
                : Player.Object.Position + away * 12 + Vector3.Up * (frame * 0.6f), Quaternion.Identity);
            RunFrames();

            var box = NameBox(camera, Rival);
            bool whole = box.X >= 0 && box.X + box.Width <= 1 && box.Y >= 0 && box.Y + box.Height <= 1;
            float alpha = Label(Rival).Color.A;
            (shown, cut) = (shown + (whole && alpha > 0 ? 1 : 0), cut + (whole ? 0 : 1));
            if (!whole && alpha > 0)
                faults.Add($"at frame {frame} the name runs from {box.Min} to {box.Max} at opacity {alpha:0.##}");
        }

        Assert.True(shown > 0 && cut > 0, $"the name showed whole in {shown} frames and reached out in {cut}");
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// Two racers side by side, one a stride ahead of the other and then the other: their names keep the order in which
    /// they stand rather than trade places whenever the racers do.
    /// </summary>
    [Fact]
    public void The_names_of_racers_side_by_side_keep_their_order_while_the_racers_trade_a_stride()
    {
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        var (left, right) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        left.SetName("longestname");
        right.SetName("longername");
        foreach (var racer in new[] { left, right })
            racer.SetHeadgearSkin(SkinsManager.instance.FindSkin(SkinPacks.HAT, "chef")!);
        var middle = FirstStage.Object.Position + new Vector3(0, 0, 2);
        Player.PlaceAt(middle - new Vector3(0, 0, 4), Quaternion.Identity);
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var away = (camera.Object.Forward with { Y = 0 }).Normalized;
        var across = Vector3.Cross(Vector3.Up, away).Normalized * 0.4f;
        List<int> orders = [];
        for (int frame = 0; frame < 80; frame++)
        {
            var stride = away * ((frame / 10 % 2 == 0 ? 1 : -1) * 0.05f);
            left.PlaceAt(middle - across + stride, Quaternion.Identity);
            right.PlaceAt(middle + across - stride, Quaternion.Identity);
            RunFrames();
            if (frame >= 20)
                orders.Add(MathF.Sign(NameBox(camera, left).Y - NameBox(camera, right).Y));
        }

        Assert.DoesNotContain(0, orders);
        Assert.True(orders.Distinct().Count() == 1, $"the names traded places: {string.Join(' ', orders)}");
    }

    [Fact]
    public void A_racer_at_a_side_of_the_picture_keeps_its_whole_name_in_it_even_half_out()
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (338, 600);
        Rival.SetName("longestname");
        RunSeconds(0.3);

        List<string> faults = [];
        foreach (float side in new[] { -0.04f, 0.01f, 0.99f, 1.04f })
        {
            var camera = Camera.Main!;
            var floor = FirstStage.Object.Position;
            var ray = camera.ScreenToRay(new Vector2(side, 0.45f) * Device.Size);
            Rival.PlaceAt(ray.Meet(floor, Vector3.Up)!.Value, Quaternion.Identity);

            // Before a rival runs off to its blocks.
            RunFrames(2);

            var box = NameBox(camera, Rival);
            if (box.X < 0 || box.X + box.Width > 1)
                faults.Add($"at {side:0.##} the name runs from {box.X:0.###} to {box.X + box.Width:0.###}");
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// A racer walking out of a side of the picture (-1 and 1), or falling behind out of its bottom (0), also running
    /// away with a stack that holds its name high over its head: the name shows while most of the racer does, and has faded out by the time only a sliver
    /// of it is left, rather than stand at the edge as a name without a racer.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(0, 16, 180)]
    public void A_name_goes_as_its_racer_leaves_the_picture_and_shows_no_longer_beside_a_sliver_of_it(int side,
        int blocks = 0, float facing = 0)
    {
        // How quickly a racer that falls behind, out of the bottom of the picture, comes nearer the camera, in units a
        // second.
        const float BEHIND_SPEED = 1;

        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (1143, 2032);
        Rival.SetName("nils");
        Rival.AddExtraBlocks(blocks, animate: false);
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var floor = FirstStage.Object.Position;
        var away = (camera.Object.Forward with { Y = 0 }).Normalized;
        List<string> faults = [];
        var seen = new List<(float Share, float Alpha)>();
        for (int step = 0; step <= 120 && seen is not [.., { Share: < 0.28f }]; step++)
        {
            // From well inside to just beyond the edge, a little each frame, as a racer running out of the picture; out
            // of the bottom, it falls behind as the camera runs on.
            var from = new Vector2(0.5f + side * (0.38f + step * 0.005f), side == 0 ? 0.12f : 0.45f);
            var ray = camera.ScreenToRay(from * Device.Size);
            var at = ray.Meet(floor, Vector3.Up)!.Value - away * (side == 0 ? step * BEHIND_SPEED / (float)FramesPerSecond : 0);
            Rival.PlaceAt(at, Quaternion.AngleAxis(facing, Vector3.Up));
            RunFrames();

            var body = BodyBox(camera, Rival);
            float share = side != 0
                ? (MathF.Min(body.X + body.Width, 1) - MathF.Max(body.X, 0)) / body.Width
                : (MathF.Min(body.Y + body.Height, 1) - MathF.Max(body.Y, 0)) / body.Height;
            float alpha = Label(Rival).Color.A;
            seen.Add((share, alpha));
            if (share < 0.3f && alpha > 0)
                faults.Add($"with {share:P0} of the racer in the picture its name shows at opacity {alpha:0.##}");
        }

        Assert.Contains(seen, each => each.Share > 0.9f && each.Alpha == 1);
        Assert.Contains(seen, each => each.Share < 0.3f);
        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void A_name_that_would_run_under_a_counter_of_the_top_bar_hides_behind_it_and_shows_again_once_clear()
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (338, 600);
        Rival.SetName("longestname");
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var pill = Assert.Single(Steplings.Content.TopBarPill.Shown, pill => pill.Object.Name == "Keys");
        Rival.PlaceAt(Player.Object.Position + new Vector3(3, 0, 2), Quaternion.Identity);
        RunSeconds(0.3);
        Assert.Equal(1, Label(Rival).Color.A);

        // The counter brought over the name, as where a racer runs far up the picture.
        var rect = pill.Object.Get<Rect>();
        var shift = (NameBox(camera, Rival).Center - pill.ViewportArea.Center) * Device.Size;
        rect.AnchoredPosition += shift / Canvas.Of(pill.Object).PixelsPerUnit;
        RunSeconds(0.4);
        Assert.True(NameBox(camera, Rival).Overlaps(pill.ViewportArea), "the counter was not brought over the name");
        Assert.Equal(0, Label(Rival).Color.A);
        Assert.Equal(0, Label(Rival).OutlineColor.A);
        Assert.Equal(1, Label(Player).Color.A);

        rect.AnchoredPosition -= shift / Canvas.Of(pill.Object).PixelsPerUnit;
        RunSeconds(0.4);
        Assert.Equal(1, Label(Rival).Color.A);
        Assert.Equal(1, Label(Rival).OutlineColor.A);
    }

    /// <summary>
    /// The joystick held where a rival's name stands, as where the finger lands below the player while a rival runs
    /// there: the ring would cut through the name's letters, so the name fades out behind it, as behind a counter, and
    /// shows again once the joystick is let go. The player's own name stays.
    /// </summary>
    [Fact]
    public void A_rivals_name_under_the_held_joystick_hides_behind_it_and_shows_again_once_let_go()
    {
        BootOn(2, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        EventManager.Call<Halvorn.Framework.Events.Progression.Start>();
        var camera = Camera.Main!;
        var towardsCamera = ((camera.Object.Position - Player.Object.Position) with { Y = 0 }).Normalized;
        var across = Vector3.Cross(Vector3.Up, towardsCamera).Normalized;
        RunSeconds(0.5);
        var spot = Player.Object.Position + towardsCamera * 3.5f + across * 2.5f;
        for (double end = Clock.Seconds + 0.5; Clock.Seconds < end; RunFrames())
            Rival.PlaceAt(spot, Quaternion.Identity);
        Assert.Equal(1, Label(Rival).Color.A);

        var finger = NameBox(camera, Rival).Center * Device.Size;
        Input.Press(finger);
        for (double end = Clock.Seconds + 0.5; Clock.Seconds < end; RunFrames())
            Rival.PlaceAt(spot, Quaternion.Identity);
        var (center, radius) = Steplings.Content.JoystickOverFigure.Pad;
        Assert.True(radius > 0 && Vector2.Distance(center, finger) < radius, "the joystick does not show at the finger");
        Assert.Equal(0, Label(Rival).Color.A);
        Assert.Equal(0, Label(Rival).OutlineColor.A);
        Assert.Equal(1, Label(Player).Color.A);

        Input.Release(finger);
        for (double end = Clock.Seconds + 0.8; Clock.Seconds < end; RunFrames())
            Rival.PlaceAt(spot, Quaternion.Identity);
        Assert.Equal(1, Label(Rival).Color.A);
    }

    /// <summary>
    /// The start screen's banner stands just over the names at a start, and a name lifted off the heads in front
    /// goes up behind it: no name may show half hidden there, so the banner gives way while a name stands behind it,
    /// and only then; racers in a row, as at most starts, leave it in view.
    /// </summary>
    [Theory]
    [InlineData(338, 600)]
    [InlineData(396, 704)]
    [InlineData(540, 960)]
    public void The_start_banner_gives_way_to_a_name_behind_it_and_only_then(int width, int height)
    {
        BootOn(4, Bridge);
        (Device.Width, Device.Height) = (width, height);
        RunSeconds(0.3);
        var camera = Camera.Main!;
        var racers = Level.GetAllCharacters();
        var spots = racers.Select(racer => racer.Object.Position).ToList();
        var away = ((FirstStage.Object.Position - camera.Object.Position) with { Y = 0 }).Normalized;
        racers[3].PlaceAt(Player.Object.Position + away * 0.8f, Quaternion.Identity);
        racers[2].PlaceAt(Player.Object.Position + away * 1.6f, Quaternion.Identity);
        RunSeconds(0.6);
        var logo = Screens.Get<StartMenu>()!.Object.Child("Logo");
        var ribbon = logo.Child("Ribbon").Rect;
        Assert.Contains(racers, racer => Label(racer).Color.A > 0 && Corners(NameBox(camera, racer))
            .Any(corner => ribbon.Area.Contains(ribbon.ScreenToLocal(corner * Device.Size))));
        Assert.Equal(0, logo.Find<CanvasGroup>()?.Alpha ?? 1);

        foreach (var (racer, spot) in racers.Zip(spots))
            racer.PlaceAt(spot, Quaternion.Identity);
        RunSeconds(1);
        Assert.Equal(1, logo.Find<CanvasGroup>()?.Alpha ?? 1);
    }

    /// <summary>
    /// A racer that stood in front of another runs off, and the other's name, lifted out of its way, glides back down
    /// as quickly at any frame rate, without a jump at a low one.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_name_glides_out_of_the_way_in_the_same_time_at_any_frame_rate(int fps)
    {
        FramesPerSecond = fps;
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (396, 704);
        var (behind, before) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        var spot = FirstStage.Object.Position + new Vector3(0, 0, 3);
        Player.PlaceAt(spot + new Vector3(-6, 0, 0), Quaternion.Identity);
        behind.PlaceAt(spot, Quaternion.Identity);
        before.PlaceAt(spot + new Vector3(6, 0, 0), Quaternion.Identity);
        RunSeconds(1);
        var camera = Camera.Main!;
        float low = NameBox(camera, behind).Y;
        before.PlaceAt(spot - new Vector3(0, 0, 0.8f), Quaternion.Identity);
        RunSeconds(1);
        float high = NameBox(camera, behind).Y;

        before.PlaceAt(spot + new Vector3(6, 0, 0), Quaternion.Identity);
        List<float> heights = [];
        foreach (double seconds in (double[])[0.1, 0.1, 0.1, 0.8])
        {
            RunSeconds(seconds);
            heights.Add((high - NameBox(camera, behind).Y) / (high - low));
        }

        Assert.True(high - low > 0.04f, "the name did not make way");
        Assert.Equal([0.76, 0.9, 0.94, 1], heights.Select(height => Math.Round(height, 2)), (a, b) => Math.Abs(a - b) <= 0.03);
    }

    /// <summary>Four racers shoulder to shoulder and one behind another, as they stand at a start, in tall hats.</summary>
    private List<Character> BunchAtAStart(int width, int height)
    {
        BootOn(4, Bridge);
        (Device.Width, Device.Height) = (width, height);
        (float X, float Z)[] spots = [(0, 0), (0.9f, 0.3f), (-0.8f, 0.7f), (0.3f, 1.6f)];
        string[] hats = ["wizard", "top-hat", "chef", "traffic-cone"];
        var racers = Level.GetAllCharacters();
        foreach (var (racer, (x, z), hat) in racers.Zip(spots, hats))
        {
            racer.PlaceAt(FirstStage.Object.Position + new Vector3(x, 0, z), Quaternion.Identity);
            racer.SetHeadgearSkin(SkinsManager.instance.FindSkin(SkinPacks.HAT, hat)!);
        }

        RunSeconds(0.6);
        return racers;
    }

    /// <summary>Along the ground, the way from the first stage towards the camera and the way across its view.</summary>
    private static (Vector3 TowardsCamera, Vector3 Across) ViewAxes(Camera camera)
    {
        var towardsCamera = ((camera.Object.Position - FirstStage.Object.Position) with { Y = 0 }).Normalized;
        return (towardsCamera, Vector3.Cross(Vector3.Up, towardsCamera).Normalized);
    }

    /// <summary>
    /// In a tall window, stands one rival just behind the player and another beside them both, each given across the
    /// camera's view and the second also towards it.
    /// </summary>
    private (Character Behind, Character Beside, Camera Camera) BunchInATallWindow(float behindAside, float aside,
        float forward)
    {
        BootOn(3, Bridge);
        (Device.Width, Device.Height) = (1143, 2032);
        var (behind, beside) = (Level.NonPlayers[0], Level.NonPlayers[1]);
        behind.SetName("10Deluxe");
        beside.SetName("nils");
        RunSeconds(0.3);

        var camera = Camera.Main!;
        var (towardsCamera, across) = ViewAxes(camera);
        var at = FirstStage.Object.Position;
        Player.PlaceAt(at, Quaternion.Identity);
        behind.PlaceAt(at - towardsCamera * 0.4f + across * behindAside, Quaternion.Identity);
        beside.PlaceAt(at + towardsCamera * forward + across * aside, Quaternion.Identity);
        return (behind, beside, camera);
    }

    private static WorldLabel Label(Character racer) => racer.nameTransform.Get<WorldLabel>("Text");

    private static Area NameBox(Camera camera, Character racer)
    {
        var text = racer.nameTransform.Child("Text");
        var (at, size) = (camera.WorldToViewport(text.Position).XY, text.Get<WorldLabel>().SizeIn(camera));
        return new Area(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>
    /// The racer on screen from its feet to the top of its head or hat, as wide and as deep as the head: seen from
    /// above, the back of the head stands higher in the picture than its crown.
    /// </summary>
    private static Area BodyBox(Camera camera, Character racer)
    {
        const float halfWidth = 0.62f;
        var model = racer.activeCharacterModel.Object;
        var feet = racer.Object.Position;
        float top = MathF.Max(HMath.GetBounds(model.Child("Skin")).Max.Y,
            model.FindAllBelow<MeshRenderer>().Where(each => OnHead(each.Object))
                .Select(each => each.Bounds.Max.Y).DefaultIfEmpty(0).Max());
        var corners = Enumerable.Range(0, 8).Select(i => camera.WorldToViewport(new Vector3(
            feet.X + ((i & 1) == 0 ? -halfWidth : halfWidth), (i & 2) == 0 ? feet.Y : top,
            feet.Z + ((i & 4) == 0 ? -halfWidth : halfWidth))).XY).ToList();
        return Area.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Area StackBox(Camera camera, Character racer) =>
        StackOf(racer).SelectMany(block => block.Object.FindAllBelow<MeshRenderer>())
            .Select(brick => OnScreen(camera, brick.Bounds))
            .Aggregate((one, other) => Area.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));

    private static Area OnScreen(Camera camera, Bounds box)
    {
        var corners = Enumerable.Range(0, 8).Select(i => camera.WorldToViewport(new Vector3(
            (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
            (i & 4) == 0 ? box.Min.Z : box.Max.Z)).XY).ToList();
        return Area.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool OnHead(SceneObject? part)
    {
        for (; part is not null; part = part.Parent)
        {
            if (part.Name == "Headgear")
                return true;
        }

        return false;
    }

    private Area Widened(Area box, float pixels)
    {
        var (x, y) = (pixels / Device.Width, pixels / Device.Height);
        return new Area(box.X - x, box.Y - y, box.Width + 2 * x, box.Height + 2 * y);
    }

    private static Vector2[] Corners(Area box) =>
        [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];

    private static float Top(Area box) => box.Y + box.Height;
}
