using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

/// <summary>What the camera must show on every map, on the narrowest and the widest screens that the game serves.</summary>
public sealed class FramingTests : RaceHost
{
    private static readonly (int Wide, int High)[] shapes = [(9, 20), (9, 16), (3, 4)];

    /// <summary>Between the win screen's title and its reward.</summary>
    private static readonly Area finishBand = new(0.02f, 0.39f, 0.96f, 0.34f);

    /// <summary>Between the fail screen's texts and its button.</summary>
    private static readonly Area lossBand = new(0.02f, 0.235f, 0.96f, 0.21f);

    /// <summary>The least share of the picture's height that a winner takes, so that it reads from arm's length.</summary>
    private const float LEAST_WINNER_HEIGHT = 0.1f;

    private static Camera Eye => Camera.Main!;

    [Fact]
    public void The_start_screen_shows_every_racer_and_its_whole_name()
    {
        Boot();
        List<string> faults = [];
        foreach (var map in MapName.All)
        {
            this.Load(map);
            foreach (var shape in shapes)
            {
                Shape(shape);
                RunSeconds(0.6);
                foreach (var racer in Level.GetAllCharacters())
                {
                    faults.AddRange(Outside(HMath.GetBounds(racer.activeCharacterModel.Object), Area.Unit)
                        .Concat(Outside(HMath.GetBounds(racer.nameTransform), Area.Unit))
                        .Select(corner => $"{map} at {shape}: {racer.Object.Name} reaches {corner}"));
                }
            }
        }

        Assert.True(faults is [], string.Join('\n', faults.Take(40)));
    }

    [Fact]
    public void From_every_way_to_the_finish_the_winner_stands_large_before_the_first_place_and_no_name_covers_it()
    {
        // The large ad-removal offer, which opens over some of these levels, would shift the run's timing.
        Package.SetConfig("progression", "noAdsOfferLevel", 1000);
        Boot();
        List<string> faults = [];
        foreach (var map in MapName.All.Where(map => map.Type != LevelManager.LevelType.BONUS))
        {
            this.Load(map);
            int ways = WaysToFinish().Count();
            for (int way = 0; way < ways; way++)
            {
                // A win may have earned a bonus level, which comes before any other.
                while (way > 0 && (GameManager.IsOver || LevelManager.instance.bonusActivated))
                    this.Load(map);
                Assert.Equal(ways, WaysToFinish().Count());
                var bridge = WaysToFinish().ElementAt(way);
                Finish(bridge);
                foreach (var (index, shape) in shapes.Index())
                {
                    // Long enough for the podium to come up and the camera to settle, then for the runners-up to hop
                    // onto it, and short enough for the win screen to stay, which after a challenge won before moves
                    // on at 1.7 s.
                    Shape(shape);
                    RunSeconds(index switch { 0 => 0.8, 1 => 0.6, _ => 0.2 });
                    string where = $"{map} by the way at x {bridge.endPosition.X:0.#} at {shape}";
                    faults.AddRange(FinishFaults(Player, finishBand).Select(fault => $"{where}: {fault}"));
                    if (index == 0)
                        continue;
                    faults.AddRange(RunnersUpFaults(Screens.Get<WinMenu>()!.Object.Child("Banner/Ribbon"))
                        .Select(fault => $"{where}: {fault}"));
                }
            }
        }

        Assert.True(faults is [], string.Join('\n', faults.Take(40)));
    }

    /// <summary>
    /// From the frame in which the player crosses the finish, at a slow frame rate as at a quick one: its name, with the
    /// stack it stood on, must not lie across the stand while the stand shows.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    [InlineData(144)]
    public void The_players_name_lies_across_the_podium_in_no_frame_of_the_finish(int fps)
    {
        FramesPerSecond = fps;
        Boot();
        Shape((9, 20));
        Player.AddExtraBlocks(12, animate: false);
        Finish(WaysToFinish().First());
        var podium = Scene.Find<Podium>()!;
        var numbers = podium.Object.FindAllBelow<MeshRenderer>();
        var label = Player.nameTransform.Get<WorldLabel>("Text");
        List<string> faults = [];
        for (int frame = 0; frame < fps; frame++)
        {
            var text = label.Object;
            if (numbers.Any(part => part.IsEnabled) && text.IsActive && text.LocalScale.X > 0.05f
                && label.Color.A > 0.05f
                && OnScreen(HMath.GetBounds(text)).Intersect(OnScreen(HMath.GetBounds(podium.Object)))
                    is { Width: > 0, Height: > 0 })
                faults.Add($"frame {frame}: the player's name, at size {text.LocalScale.X:0.##}, lies across the podium");
            RunFrames();
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// The winner throws its stack off as it crosses the finish: the blocks burst from its back and are gone before the
    /// stand has risen, rather than tumble over the winner and across the number of its place, at a slow frame rate as at
    /// a quick one.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    [InlineData(144)]
    public void The_blocks_thrown_off_at_the_finish_cross_neither_the_winner_nor_its_number(int fps)
    {
        FramesPerSecond = fps;
        Boot();
        Shape((9, 20));
        Player.AddExtraBlocks(30, animate: false);
        var blocks = StackOf(Player).Select(block => block.Object).ToList();
        var size = blocks[0].LocalScale.X;
        Finish(WaysToFinish().First());
        var podium = Scene.Find<Podium>()!;
        List<string> faults = [];
        double from = Clock.Seconds;
        for (int frame = 0; frame < 2 * fps; frame++)
        {
            var first = OnScreen(podium.Object.Children.Where(part => part.Name == "Number")
                .Select(number => HMath.GetBounds(number))
                .MinBy(number => MathF.Abs(number.Center.X - podium.ranks[0].Position.X)));
            var winner = OnScreen(HMath.GetBounds(Player.activeCharacterModel.Object.Child("Skin")));
            bool burst = Clock.Seconds - from < 0.3;
            foreach (var block in blocks.Where(block => block.IsActive && block.LocalScale.X > 0.2f * size))
            {
                var box = OnScreen(HMath.GetBounds(block));
                if (podium.Object.LocalScale.Y > 0.1f && box.Intersect(first) is { Width: > 0, Height: > 0 })
                    faults.Add($"frame {frame}: a block at {block.LocalScale.X / size:P0} of its size crosses the 1");
                if (!burst && box.Intersect(winner) is { Width: > 0, Height: > 0 })
                    faults.Add($"frame {frame}: a block at {block.LocalScale.X / size:P0} of its size crosses the winner");
            }

            RunFrames();
        }

        Assert.True(faults is [], string.Join('\n', faults.Distinct()));
    }

    [Fact]
    public void A_rival_that_wins_stands_before_the_podium_under_the_fail_screens_banner()
    {
        Boot();
        List<string> faults = [];
        foreach (var map in MapName.All.Where(map => map.Type != LevelManager.LevelType.BONUS).Take(6))
        {
            this.Load(map);
            var bridge = WaysToFinish().Last();
            var rival = Level.NonPlayers[0];
            Finish(rival, bridge);
            Assert.Equal(GameManager.State.FAILED, GameManager.instance.GetState());
            RunUntil(() => Screens.Get<FailMenu>() is { } menu && Ui.IsActive(menu.Object));
            var menu = Screens.Get<FailMenu>()!.Object;
            foreach (var shape in shapes)
            {
                Shape(shape);
                RunSeconds(0.8);
                string where = $"{map} by the way at x {bridge.endPosition.X:0.#} at {shape}";
                faults.AddRange(FinishFaults(rival, lossBand).Select(fault => $"{where}: {fault}"));

                // Where the share of the way that the player made is written, and the button, whether shown yet or not.
                var podium = OnScreen(Places(Scene.Find<Podium>()!));
                var winner = OnScreen(HMath.GetBounds(rival.activeCharacterModel.Object));
                foreach (string part in new[] { "ProgressInfo", "DeclineButton" })
                {
                    var covered = ShownArea(menu.Child(part));
                    if (covered.Intersect(podium) is { Width: > 0, Height: > 0 })
                        faults.Add($"{where}: the podium lies under {part}");
                    if (covered.Intersect(winner) is { Width: > 0, Height: > 0 })
                        faults.Add($"{where}: the winner lies under {part}");
                }
            }
        }

        Assert.True(faults is [], string.Join('\n', faults.Take(40)));
    }

    [Fact]
    public void After_a_win_the_camera_stands_over_the_winner_as_it_does_over_the_player_whoever_won()
    {
        Boot();
        var map = MapName.All.First(map => map.Type != LevelManager.LevelType.BONUS);
        Vector2 SideAndDepthOfEye(Character winner)
        {
            RunSeconds(0.5);
            var (eye, feet) = (Eye.Object.Position, winner.Object.Position);
            return new Vector2(eye.X - feet.X, eye.Z - feet.Z);
        }

        this.Load(map);
        Finish(WaysToFinish().Last());
        var overPlayer = SideAndDepthOfEye(Player);

        this.Load(map);
        var rival = Level.NonPlayers[0];
        Finish(rival, WaysToFinish().Last());
        Assert.Equal(GameManager.State.FAILED, GameManager.instance.GetState());
        Assert.Equal(overPlayer, SideAndDepthOfEye(rival), Near.Point());
    }

    /// <summary>
    /// Once a rival that has won lands on the first place, the numbers of all three places stand clear of the fail
    /// screen's button in every frame, at a slow frame rate as at a quick one, rather than come out from under it as
    /// the lens settles; and the stand keeps its place and its size in the picture, rather than swell for a few frames
    /// as the winner lands and starts to dance.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void From_the_rivals_landing_on_the_first_place_on_no_number_lies_under_the_fail_screens_button(int fps)
    {
        FramesPerSecond = fps;
        Boot();
        Shape((9, 16));
        var rival = Level.NonPlayers[0];
        Finish(rival, WaysToFinish().Last());
        var podium = Scene.FindObject("Level")!.GetBelow<Podium>();
        RunUntil(() => Vector3.Distance(rival.Object.Position, podium.ranks[0].Position + Vector3.Forward * podium.zOffset)
            < 0.01f, timeout: 6);
        var button = Screens.Get<FailMenu>()!.Object.Child("DeclineButton");
        List<string> faults = [];
        Vector2? was = null;
        float landedWidth = OnScreen(Places(podium)).Width;
        for (int frame = 0; frame < 2 * fps; frame++)
        {
            // Nor does the stand slide about in the picture while it is read.
            var shown = OnScreen(Places(podium));
            var stand = shown.Center;
            if (was is { } before && Vector2.Distance(before, stand) > 0.004f)
                faults.Add($"frame {frame}: the stand moves by {Vector2.Distance(before, stand):0.###} of the picture");
            if (MathF.Abs(shown.Width / landedWidth - 1) > 0.01f)
                faults.Add($"frame {frame}: the stand is drawn at {shown.Width / landedWidth:P1} of its size at the landing");
            was = stand;
            var covered = ShownArea(button);
            foreach (var number in podium.Object.Children.Where(part => part.Name == "Number"))
            {
                if (OnScreen(HMath.GetBounds(number)).Intersect(covered) is { Width: > 0, Height: > 0 } under)
                    faults.Add($"frame {frame}: a number at x {number.Position.X:0.#} is {under.Height:0.###} under the button");
            }

            RunFrames();
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void In_the_race_the_lens_is_as_made_and_the_skin_preview_gets_it_back_at_once()
    {
        Boot();
        this.WaitUntilReady();
        float made = CameraController.Main.Lens.BaseFieldOfView;
        Shape((9, 20));
        RunSeconds(0.6);
        Assert.True(Eye.FieldOfView > made + 1 || Eye.LensShift != Vector2.Zero);

        EventManager.Call(new Events.Skins.SkinPreviewStart("hat"));
        RunFrames();
        Assert.Equal((made, Vector2.Zero), (Eye.FieldOfView, Eye.LensShift));
        EventManager.Call(new Events.Skins.SkinPreviewEnd());

        EventManager.Call<Start>();
        RunSeconds(1);
        Assert.Equal(made, Eye.FieldOfView, tolerance: 0.05);
        Assert.InRange(Eye.LensShift.Length(), 0, 0.002f);
    }

    private void Shape((int Wide, int High) shape) =>
        (Device.Width, Device.Height) = (1280 * shape.Wide / shape.High, 1280);

    /// <summary>The bridges, ladders and rides whose end door leads off the last stage.</summary>
    private static IEnumerable<CraftableBridge> WaysToFinish() => Level.LevelStages.SelectMany((stage, index) =>
        stage.Bridges.Where(bridge => index + bridge.stageChangeCount >= Level.LevelStages.Length));

    /// <summary>Puts the player on the stage of that way, and through its end door.</summary>
    private void Finish(CraftableBridge bridge) => Finish(Player, bridge);

    /// <summary>Puts a racer on the stage of that way, and through its end door, once the race has begun.</summary>
    private void Finish(Character racer, CraftableBridge bridge)
    {
        EventManager.Call<Start>();
        RunFrames();
        int stage = Array.FindIndex(Level.LevelStages, stage => stage.Bridges.Contains(bridge));
        racer.ChangeStage(stage - racer.currentStage, showNextStageColor: false);
        racer.PlaceAt(bridge.endPosition, Quaternion.Identity);
        racer.PassBridgeDoor(bridge);
        RunUntil(() => GameManager.IsOver);
    }

    private static IEnumerable<string> FinishFaults(Character winner, Area band)
    {
        var podium = Scene.Find<Podium>()!;
        var looks = HMath.GetBounds(winner.activeCharacterModel.Object);
        foreach (var corner in Outside(looks, band))
            yield return $"the winner reaches {corner}";
        if (OnScreen(looks).Height is var height and < LEAST_WINNER_HEIGHT)
            yield return $"the winner is {height:0.###} of the picture high";
        if (winner.Object.Position.X - podium.ranks[0].Position.X is var aside and (< -0.5f or > 0.5f))
            yield return $"the winner stands {aside:0.#} beside the first place";

        foreach (var corner in Outside(Places(podium), band))
            yield return $"the podium reaches {corner}";

        // The winner celebrates before the first place, and must leave its number to be read above its head.
        var first = OnScreen(podium.Object.Children.Where(part => part.Name == "Number").Select(number => HMath.GetBounds(number))
            .MinBy(number => MathF.Abs(number.Center.X - podium.ranks[0].Position.X)));
        if (OnScreen(looks).Intersect(first) is { Width: > 0, Height: > 0 } hidden
            && hidden.Width * hidden.Height > 0.1f * first.Width * first.Height)
            yield return $"the winner covers {hidden.Width * hidden.Height / (first.Width * first.Height):P0} of the 1";

        var stand = HMath.GetBounds(podium.Object);
        var podiumArea = OnScreen(stand);
        foreach (var racer in Level.GetAllCharacters().Where(racer => racer.nameTransform.IsActive))
        {
            if (OnScreen(HMath.GetBounds(racer.nameTransform)).Intersect(podiumArea) is { Width: > 0, Height: > 0 })
                yield return $"the name of {racer.Object.Name} covers the podium";
        }
    }

    /// <summary>The racers on the places after the first read whole, below the banner's ribbon and its tails.</summary>
    private IEnumerable<string> RunnersUpFaults(SceneObject ribbon)
    {
        var podium = Scene.Find<Podium>()!;
        var covers = ribbon.Children.Where(part => part.Name == "Tail").Prepend(ribbon).Select(ShownArea).ToList();
        foreach (var place in podium.ranks.Skip(1))
        {
            var spot = place.Position + Vector3.Forward * podium.zOffset;
            if (Level.GetAllCharacters().FirstOrDefault(racer => Vector3.Distance(racer.Object.Position, spot) < 0.01f)
                is not { } racer)
                continue;

            var looks = OnScreen(HMath.GetBounds(racer.activeCharacterModel.Object));
            if (covers.FirstOrDefault(cover => cover.Intersect(looks) is { Width: > 0, Height: > 0 }) is { Width: > 0 } cover)
                yield return $"the banner covers {racer.Object.Name} on {place.Name}: {looks} under {cover}";
        }
    }

    /// <summary>The corners of a box that the camera shows outside an area of its picture.</summary>
    private static IEnumerable<Vector3> Outside(Bounds box, Area area) => Corners(box)
        .Select(corner => Eye.WorldToViewport(corner))
        .Where(point => point.Z <= 0 || !new Area(area.X - 0.001f, area.Y - 0.001f, area.Width + 0.002f,
            area.Height + 0.002f).Contains(point.XY));

    /// <summary>The places and their numbers; the arch of balloons may rise behind the title.</summary>
    private static Bounds Places(Podium podium) => podium.Object.Children.Where(part => part.Name == "Number")
        .Select(number => HMath.GetBounds(number))
        .Concat(podium.ranks.Append(podium.Object).Select(part => new Bounds(part.Position, part.Position)))
        .Aggregate((all, part) => all.Including(part));

    /// <summary>Where an element of a screen is drawn, as shares of the picture.</summary>
    private Area ShownArea(SceneObject element)
    {
        var rect = element.Rect;
        var (min, max) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return Area.Between(min / Device.Size, max / Device.Size);
    }

    private static Area OnScreen(Bounds box)
    {
        var points = Corners(box).Select(corner => Eye.WorldToViewport(corner).XY).ToList();
        return Area.Between(
            points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static IEnumerable<Vector3> Corners(Bounds box) => Enumerable.Range(0, 8).Select(i => new Vector3(
        (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z));
}
