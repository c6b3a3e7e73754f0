using Halvorn.Framework.Events.Progression;
using Steplings.Content;

namespace Steplings.Tests;

/// <summary>The player's figure stays in sight, whatever stands between it and the camera.</summary>
public sealed class FigureInSightTests() : RaceHost(new OffscreenDisplay())
{
    /// <summary>
    /// The blocks are of the figure's own colour, so the shape must stand apart from them as well as from the dark of the
    /// ring, and keep the figure's hue; with the stack gone it has the figure's own colour again.
    /// </summary>
    [Theory]
    [InlineData(0x2F9BFF)]
    [InlineData(0xFFB0EE)]
    [InlineData(0xFFC629)]
    [InlineData(0x30EEF5)]
    [InlineData(0x454B72)]
    public void Running_away_behind_a_tall_stack_the_figure_still_shows_whole_and_apart_from_its_blocks(uint color)
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        RunFrames();
        Player.SetColor(Color.Hex(color));
        StandBeforeBridge(blocks: 14);
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);

        var hidden = HiddenAgainstOpen(Player.activeCharacterModel.CollectiblesParent);
        Assert.True(hidden.Pixels > hidden.InFigure / 5, $"{hidden.Pixels} of {hidden.InFigure} pixels are hidden");
        Assert.True(hidden.FromCover > 0.3f, $"the hidden part lies {hidden.FromCover:F2} from the ring's dark");
        Assert.True(hidden.FromBlocks > 0.15f, $"the hidden part lies only {hidden.FromBlocks:F2} from the blocks");
        Assert.True(MathF.Abs(HueOf(hidden.Shown) - HueOf(Rgb(Player.color))) < 40, $"its hue is {HueOf(hidden.Shown):F0}");

        Player.activeCharacterModel.CollectiblesParent.DestroyChildren();
        RunFrames();
        Assert.All(
            Player.activeCharacterModel.Object.FindAllBelow<SeenThrough>(),
            shape => Assert.Equal(Player.color with { A = 1 }, shape.Color));
    }

    /// <summary>
    /// With a stack far taller than races give, the head, the stack's top and the ground round the feet stay in the
    /// picture under the counters on the narrowest and the widest screens, past the widest lens too, and the figure
    /// stays large enough to read; with a stack that races do give, the picture is the one that the camera was made
    /// with.
    /// </summary>
    [Fact]
    public void A_very_tall_stack_stays_in_the_picture_with_the_ground_round_the_figure()
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        RunFrames();
        var eye = Camera.Main!;
        float made = eye.FieldOfView;
        List<string> faults = [];
        foreach (int blocks in new[] { 12, 18, 24, 40 })
        {
            StandBeforeBridge(blocks);
            foreach (var (wide, high) in new[] { (288, 640), (360, 640), (480, 640) })
            {
                (Device.Width, Device.Height) = (wide, high);
                RunSeconds(0.6);
                string where = $"with {blocks} blocks at {wide}x{high}";
                if (blocks == 12)
                {
                    if (MathF.Abs(eye.FieldOfView - made) > 0.01f || eye.LensShift.Length() > 0.001f)
                        faults.Add($"{where} the lens is at {eye.FieldOfView:0.0} degrees, shifted by {eye.LensShift}");
                    continue;
                }

                var feet = Player.Object.Position;
                var away = ((feet - eye.Object.Position) with { Y = 0 }).Normalized;
                var looks = HMath.GetBounds(Player.activeCharacterModel.Object);
                var stack = HMath.GetBounds(Player.activeCharacterModel.CollectiblesParent);
                foreach (var (what, point) in new[]
                         {
                             ("the ground ahead", feet + away * 3), ("the ground behind", feet - away * 2),
                             ("the head", looks.Center with { Y = Player.activeCharacterModel.Object.Child("Skin") is { } skin
                                 ? HMath.GetBounds(skin).Max.Y : looks.Max.Y }),
                             ("the stack's top", stack.Center with { Y = stack.Max.Y }),
                         })
                {
                    var seen = eye.WorldToViewport(point);
                    if (seen.Z <= 0 || seen.X is < 0.02f or > 0.98f || seen.Y is < 0.06f or > 0.9f)
                        faults.Add($"{where} {what} lies at {seen.XY}, the lens at {eye.FieldOfView:0.0} degrees");
                }

                // Taken in from further back, the figure stays large enough to read.
                float tall = eye.WorldToViewport(feet + Vector3.Up * 2).Y - eye.WorldToViewport(feet).Y;
                if (tall < 0.035f)
                    faults.Add($"{where} the figure is {tall:P1} of the picture's height");
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void Standing_behind_a_tree_on_the_stage_the_figure_still_shows_as_one_whole_figure()
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);

        // A step towards the camera, where the line of sight to the figure's middle runs through the tree's crown.
        var tree = Scene.FindObject("Level")!.FindAllBelow<Decoration>()[0].Object;
        var towardsCamera = (Camera.Main!.Object.Position - Player.Object.Position) with { Y = 0 };
        tree.Position = Player.Object.Position + towardsCamera.Normalized * 1.5f;
        RunFrames();
        AssertOneWholeFigure(HiddenAgainstOpen(tree));
    }

    [Fact]
    public void Behind_a_faceted_wall_of_another_colour_the_hidden_figure_reads_in_its_own_colour_over_the_facets()
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);

        // Stripes of a light and a dark red stand for a stack of gems, whose facets must not show through the figure.
        var towardsCamera = ((Camera.Main!.Object.Position - Player.Object.Position) with { Y = 0 }).Normalized;
        var wall = new SceneObject("Wall")
        {
            Position = Player.Object.Position + towardsCamera * 1.5f,
            Rotation = Quaternion.LookRotation(towardsCamera, Vector3.Up),
        };
        for (int i = 0; i < 8; i++)
        {
            var stripe = new SceneObject("Stripe", wall) { LocalPosition = new Vector3(i * 0.5f - 1.75f, 3, 0) };
            stripe.Add(new MeshRenderer
            {
                Mesh = Solids.Box(0.5f, 8, 0.2f, radius: 0).ToMesh("Stripe"),
                Material = new Material(Shader.Unlit) { Color = i % 2 == 0 ? new(1, 0.2f, 0.2f) : new(0.45f, 0, 0) },
            });
        }

        RunFrames();
        var figure = OnScreen(HMath.GetBounds(Player.activeCharacterModel.Object.Child("Skin")));
        var shown = this.TakePicture();
        Player.activeCharacterModel.Object.FindAllBelow<SeenThrough>().ForEach(each => each.IsEnabled = false);
        var inked = this.TakePicture();
        Player.activeCharacterModel.Object.SetActive(false);
        var bare = this.TakePicture();

        // The shape lies where the ring's ink would be without it; the bare wall says which stripe lies behind.
        var sum = Vector3.Zero;
        (Vector3 Shown, Vector3 Bare, int N) light = default, dark = default;
        for (int y = figure.Min.Y; y < figure.Max.Y; y++)
        {
            for (int x = figure.Min.X; x < figure.Max.X; x++)
            {
                var (a, b) = (Rgb(shown.GetPixel(x, y)), Rgb(bare.GetPixel(x, y)));
                if (Vector3.Distance(a, Rgb(inked.GetPixel(x, y))) < 0.1f || b.X < 0.3f)
                    continue;

                sum += a;
                if (b.Y > 0.1f)
                    light = (light.Shown + a, light.Bare + b, light.N + 1);
                else
                    dark = (dark.Shown + a, dark.Bare + b, dark.N + 1);
            }
        }

        Assert.True(light.N > 50 && dark.N > 50, $"{light.N} and {dark.N} pixels of the shape over the stripes");
        float contrast = (light.Shown / light.N - dark.Shown / dark.N).Length()
            / (light.Bare / light.N - dark.Bare / dark.N).Length();
        Assert.True(contrast < 0.3f, $"the facets keep {contrast:P0} of their contrast through the figure");
        var hue = HueOf(sum / (light.N + dark.N));
        Assert.True(MathF.Abs(hue - HueOf(Rgb(Player.color))) < 40, $"the shape's hue is {hue:F0}");
    }

    /// <summary>
    /// A finger that lands on the figure's feet puts the knob over them and the pad round the legs: the figure stands in
    /// front of both, while what of them lies off the figure still shows.
    /// </summary>
    [Fact]
    public void Pressed_on_the_figure_the_joystick_leaves_the_figure_in_front_and_shows_round_it()
    {
        BootOn(racers: 1, Bridge);
        EventManager.Call<Start>();
        (Device.Width, Device.Height) = (288, 640);
        RunSeconds(0.5);

        var feet = Camera.Main!.WorldToViewport(Player.Object.Position + Vector3.Up * 0.3f).XY * Device.Size;
        Input.Press(feet);
        RunSeconds(0.3);
        SceneObject[] joystick = [WaitFor("Joystick/Background"), WaitFor("Joystick/Handle")];
        Time.Scale = 0;
        var shown = this.TakePicture();
        Array.ForEach(joystick, part => part.SetActive(false));
        var bare = this.TakePicture();
        Player.activeCharacterModel.Object.SetActive(false);
        var empty = this.TakePicture();
        Player.activeCharacterModel.Object.SetActive(true);
        Array.ForEach(joystick, part => part.SetActive(true));
        Time.Scale = 1;
        Input.Release(feet);

        // Within the pad: the figure's pixels are those of its box that it changes by far more than its shadow on the
        // floor beside it does, and the joystick must leave them be.
        var figure = OnScreen(HMath.GetBounds(Player.activeCharacterModel.Object.Child("Skin")));
        float padRadius = joystick[0].Rect.Size.X / 2 * Device.Height / 1280;
        (int onFigure, int changedOnFigure, int round, int changedRound) = (0, 0, 0, 0);
        for (int y = (int)(feet.Y - padRadius); y < feet.Y + padRadius; y++)
        {
            for (int x = (int)(feet.X - padRadius); x < feet.X + padRadius; x++)
            {
                if (Vector2.Distance(new Vector2(x, y), feet) > padRadius * 0.9f)
                    continue;

                var (withJoystick, plain) = (Rgb(shown.GetPixel(x, y)), Rgb(bare.GetPixel(x, y)));
                bool changed = Vector3.Distance(withJoystick, plain) > 0.04f;
                bool inBox = x >= figure.Min.X && x < figure.Max.X && y >= figure.Min.Y && y < figure.Max.Y;
                if (inBox && Vector3.Distance(plain, Rgb(empty.GetPixel(x, y))) > 0.5f)
                    (onFigure, changedOnFigure) = (onFigure + 1, changedOnFigure + (changed ? 1 : 0));
                else if (!inBox)
                    (round, changedRound) = (round + 1, changedRound + (changed ? 1 : 0));
            }
        }

        // A few pixels under the feet, past the air round the outline, the joystick shows: a hole that reached below the feet would read
        // as a bite out of the knob.
        int low = int.MaxValue;
        for (int y = (int)(feet.Y - padRadius); y < feet.Y + padRadius; y++)
        {
            for (int x = figure.Min.X; x < figure.Max.X; x++)
            {
                if (Vector3.Distance(Rgb(bare.GetPixel(x, y)), Rgb(empty.GetPixel(x, y))) > 0.5f)
                    low = Math.Min(low, y);
            }
        }

        (int under, int changedUnder) = (0, 0);
        for (int y = low - 12; y < low - 6; y++)
        {
            for (int x = figure.Min.X; x < figure.Max.X; x++)
            {
                bool changed = Vector3.Distance(Rgb(shown.GetPixel(x, y)), Rgb(bare.GetPixel(x, y))) > 0.04f;
                (under, changedUnder) = (under + 1, changedUnder + (changed ? 1 : 0));
            }
        }

        Assert.True(changedUnder > under * 3 / 4, $"the joystick shows in only {changedUnder} of {under} pixels under the feet");
        Assert.True(onFigure > 200 && round > 200, $"{onFigure} pixels of the pad lie on the figure, {round} off it");
        Assert.True(changedOnFigure < onFigure / 50, $"the joystick changes {changedOnFigure} of {onFigure} pixels of the figure");
        Assert.True(changedRound > round / 2, $"the joystick changes only {changedRound} of {round} pixels round the figure");
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static float HueOf(Vector3 c)
    {
        float max = MathF.Max(c.X, MathF.Max(c.Y, c.Z)), min = MathF.Min(c.X, MathF.Min(c.Y, c.Z)), d = max - min;
        float hue = d == 0 ? 0
            : max == c.X ? (c.Y - c.Z) / d % 6
            : max == c.Y ? (c.Z - c.X) / d + 2
            : (c.X - c.Y) / d + 4;
        return (hue * 60 + 360) % 360;
    }

    /// <summary>
    /// The hidden part stands out from what hides it and keeps the figure's own colour, so that the figure does not read
    /// as one with a paler half.
    /// </summary>
    private static void AssertOneWholeFigure(Hidden hidden)
    {
        Assert.True(hidden.Pixels > hidden.InFigure / 5, $"{hidden.Pixels} of {hidden.InFigure} pixels are hidden");
        Assert.True(hidden.FromCover > 0.3f, $"the hidden part lies {hidden.FromCover:F2} from the ring's dark");
        Assert.True(hidden.FromOwn < 0.15f, $"the hidden part lies {hidden.FromOwn:F2} from the figure's own colour");
    }

    /// <summary>
    /// How the figure shows where something hides it, against how it shows with that thing taken away: which pixels of
    /// its box are hidden, how far their mean colour lies from the figure's own there, and how far it lies from what
    /// hides it.
    /// </summary>
    private Hidden HiddenAgainstOpen(SceneObject occluder)
    {
        var shown = this.TakePicture();
        var seenThrough = Player.activeCharacterModel.Object.FindAllBelow<SeenThrough>();
        Assert.NotEmpty(seenThrough);
        seenThrough.ForEach(each => each.IsEnabled = false);
        var plain = this.TakePicture();
        seenThrough.ForEach(each => each.IsEnabled = true);
        var figure = OnScreen(HMath.GetBounds(Player.activeCharacterModel.Object.Child("Skin")));
        occluder.SetActive(false);
        var open = this.TakePicture();
        occluder.SetActive(true);
        var body = Player.activeCharacterModel.Object.Child("Skin");
        body.SetActive(false);
        var covered = this.TakePicture();
        body.SetActive(true);
        occluder.SetActive(false);
        Player.activeCharacterModel.Object.SetActive(false);
        var bare = this.TakePicture();
        Player.activeCharacterModel.Object.SetActive(true);
        occluder.SetActive(true);

        // Hidden: where the body stands, and what hides it changes the picture.
        int inFigure = 0, hidden = 0;
        Vector3 asShown = default, asOpen = default, asPlain = default, asCovered = default;
        for (int y = figure.Min.Y; y < figure.Max.Y; y++)
        {
            for (int x = figure.Min.X; x < figure.Max.X; x++)
            {
                inFigure++;
                var (o, p) = (Rgb(open.GetPixel(x, y)), Rgb(plain.GetPixel(x, y)));
                if (Vector3.Distance(o, Rgb(bare.GetPixel(x, y))) < 0.1f || Vector3.Distance(o, p) < 0.1f)
                    continue;

                hidden++;
                (asShown, asOpen, asPlain) = (asShown + Rgb(shown.GetPixel(x, y)), asOpen + o, asPlain + p);
                asCovered += Rgb(covered.GetPixel(x, y));
            }
        }

        float n = Math.Max(hidden, 1);
        return new Hidden(hidden, inFigure, Vector3.Distance(asShown, asOpen) / n, Vector3.Distance(asShown, asPlain) / n,
            Vector3.Distance(asShown, asCovered) / n, asShown / n);
    }

    /// <param name="FromOwn">How far the hidden part's mean colour lies from the figure's own there.</param>
    /// <param name="FromCover">How far it lies from the ring's dark, which fills it without the shape.</param>
    /// <param name="FromBlocks">How far it lies from what hides it, as that is drawn there.</param>
    /// <param name="Shown">Its mean colour.</param>
    private readonly record struct Hidden(
        int Pixels, int InFigure, float FromOwn, float FromCover, float FromBlocks, Vector3 Shown);

    private (Point Min, Point Max) OnScreen(Bounds box)
    {
        var points = Enumerable.Range(0, 8).Select(i => Camera.Main!.WorldToViewport(new Vector3(
            (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
            (i & 4) == 0 ? box.Min.Z : box.Max.Z)).XY * Device.Size).ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return (new Point((int)min.X, (int)min.Y), new Point((int)max.X, (int)max.Y));
    }

    private readonly record struct Point(int X, int Y);
}
