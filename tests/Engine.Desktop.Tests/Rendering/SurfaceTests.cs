/*
 * Checks what the renderer draws by building a small scene, taking a picture and comparing single
 * pixels with expected colours. The base class supplies the camera, the shared square mesh and the
 * point check, which puts the world's origin at pixel (50, 50). Several tests change the scene
 * after one picture and take another, so their later expectations rest on the state that earlier
 * steps left behind.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class SurfaceTests : DrawingHost
{
    [Fact]
    public void Nearer_surfaces_hide_farther_ones_and_only_fronts_are_drawn()
    {
        Camera.BackgroundColor = Blue;
        AddSquare(Flat(Red), new Vector3(3, 3, 0));
        AddSquare(Flat(Green), new Vector3(3, 3, 1), size: 4);
        // Turned half round, it shows the camera its back, so the blue background must stay
        // visible there.
        AddSquare(Flat(Red), new Vector3(-3, 3, 0)).Object.EulerAngles = new Vector3(0, 180, 0);
        // A negative scale mirrors the square and reverses its winding, yet it still faces the
        // camera and must be drawn.
        AddSquare(Flat(Red), new Vector3(-3, -3, 0)).Object.LocalScale = new Vector3(-2, 2, 2);

        var picture = this.TakePicture();

        AssertShows(Red, picture, 3, 3);
        // Red covers x from 2 to 4 and green from 1 to 5, so only the farther square shows at 1.5.
        AssertShows(Green, picture, 1.5f, 3);
        AssertShows(Blue, picture, -3, 3);
        AssertShows(Red, picture, -3, -3);
    }

    [Fact]
    public void Blended_surfaces_are_laid_over_the_sky_and_from_far_to_near_unless_their_queues_say_otherwise()
    {
        Camera.BackgroundColor = Blue;
        var halfRed = new Material(Shader.Unlit) { Color = Red with { A = 0.5f }, Blend = Blend.Alpha };
        AddSquare(halfRed);
        AddSquare(halfRed, new Vector3(3, 3, 0));
        var far = AddSquare(new Material(Shader.Unlit) { Color = Green, Blend = Blend.Alpha }, Vector3.UnitZ);
        var picture = this.TakePicture();
        // Opaque green hides the blue sky, then half red over it gives (0.5, 0.5, 0); at (3, 3)
        // the red lies straight on the sky.
        AssertShows(new Color(0.5f, 0.5f, 0), picture);
        AssertShows(new Color(0.5f, 0, 0.5f), picture, 3, 3);

        // The higher queue draws the far square last, so its green covers the nearer red.
        far.Material.Queue = 1;
        AssertShows(Green, this.TakePicture());

        far.Material.Blend = Blend.Additive;
        // Half red over blue is (0.5, 0, 0.5), and the green is added to that.
        AssertShows(new Color(0.5f, 1, 0.5f), this.TakePicture());
    }

    [Fact]
    public void A_renderer_that_looks_small_is_drawn_with_its_distant_mesh()
    {
        var distant = NewSquare();
        distant.Colors = [.. Enumerable.Repeat(Green, 4)];
        // White lets the vertex colours through, so green gives away the distant mesh. Size 1 is
        // 10 of the picture's 100 pixels; the later scale of 4 makes it 40.
        var renderer = AddSquare(Flat(Color.White), size: 1);
        renderer.DistantMesh = distant;
        AssertShows(Green, this.TakePicture());

        renderer.Object.LocalScale = new Vector3(4);
        AssertShows(Color.White, this.TakePicture());
    }

    [Fact]
    public void Changed_meshes_and_textures_are_taken_again()
    {
        var texture = new RenderTexture(2, 2);
        texture.Clear(Color.White);
        AddSquare(new Material(Shader.Unlit) { Texture = texture });
        AssertShows(Color.White, this.TakePicture());

        texture.Clear(new Color(1, 1, 0));
        // Yellow texture times cyan vertices leaves green; a stale texture would show cyan and a
        // stale mesh yellow.
        Square.Colors = [.. Enumerable.Repeat(new Color(0, 1, 1), 4)];
        AssertShows(Green, this.TakePicture());
    }

    [Fact]
    public void A_skin_follows_its_bones_even_when_its_object_is_out_of_sight()
    {
        // The right edge is shared half and half by both bones: 0.5 * 0.5 + 0.5 * 4.5 = 2.5. The
        // skin therefore reaches past x = 2 but not to 3.
        Square.BoneWeights = [new(0), new(0), new(0, 1, 0.5f), new(0, 1, 0.5f)];
        Square.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        SceneObject[] bones = [new("Left"), new("Right") { Position = new Vector3(4, 0, 0) }];
        new SceneObject("Skin") { Position = new Vector3(100, 0, 0) }
            .Add(new SkinnedMeshRenderer { Mesh = Square, Bones = bones, Material = Flat(Red) });

        var picture = this.TakePicture();

        AssertShows(Red, picture, 2);
        AssertShows(Color.Black, picture, 3);
    }

    [Fact]
    public void A_revealed_surface_ends_at_its_plane_in_a_bright_line_that_lies_on_the_shape_still_to_come()
    {
        var material = new Material(Shader.Reveal) { Color = Blue, Gloss = 0 };
        material.Set(MaterialProperty.PlaneY, 1);
        var silhouette = new Material(Shader.Silhouette) { Color = Color.Hex(0x2B2870), Gloss = 0 };
        AddSquare(material, size: 6).Materials = [silhouette, material];

        var picture = this.TakePicture();

        // The rows of the picture, from the bottom; the cut is at row 60.
        Color At(int row, int column = 50) => picture.GetPixel(column, row);
        static bool IsBright(Color color) => color is { R: > 0.8f, G: > 0.8f, B: > 0.6f };
        // Searches upwards from row 50 to 79 and throws if no row is bright, so a missing line
        // fails the test too.
        int LineStart(int column) => Enumerable.Range(50, 30).First(row => IsBright(At(row, column)));
        Assert.True(At(25) is { R: < 0.2f, G: < 0.2f, B: > 0.9f }, $"Below the line the surface is {At(25)}.");
        Assert.True(At(52) is { B: > 0.6f } && At(52).R < 0.6f, $"Just below the line the surface is {At(52)}.");

        // A model in pale colours, as a yellow duck, lost a line drawn within them: it lies on the dark shape instead,
        // just above the cut.
        int start = LineStart(50);
        Assert.InRange(start, 57, 64);
        int bright = Enumerable.Range(start, 40).TakeWhile(row => IsBright(At(row))).Count();
        Assert.InRange(bright, 5, 8);
        // Row 75 is above the line but still on the square, whose size of 6 spans rows 20 to 80.
        var rest = At(75);
        Assert.True(rest.R < 0.5f && rest.B > rest.G, $"Above the line the shape still to come is {rest}.");

        // It ripples, so that it reads as the surface of a liquid: across a wave it rises and falls by about its height.
        int[] starts = [.. Enumerable.Range(30, 40).Select(LineStart)];
        Assert.InRange(starts.Max() - starts.Min(), 4, 8);
    }

    [Fact]
    public void A_shadow_falls_away_from_the_sun_and_is_tinted_by_the_ambient_light()
    {
        var light = new SceneObject("Sun") { EulerAngles = new Vector3(0, 20, 0) }
            .Add(new Light { ShadowStrength = 1 });
        var floor = AddSquare(new Material { Gloss = 0 }, new Vector3(0, 0, 8), size: 10);
        // The floor is 8 units behind and the sun is turned by 20 degrees, so the shadow's centre
        // moves by 8 * tan 20° = 2.9 along x.
        var caster = AddSquare(Flat(Red));

        var picture = this.TakePicture();
        AssertShows(Atmosphere.Current.AmbientColor, picture, 2.9f);
        AssertShows(Color.White, picture, -2.9f);

        // A surface that takes less of the tint is greyer in shade, as bright, and the same in the sun.
        var ambient = Atmosphere.Current.AmbientColor;
        float grey = (ambient.R + ambient.G + ambient.B) / 3;
        floor.Material = new Material { Gloss = 0, ShadeTint = 0.5f };
        picture = this.TakePicture();
        AssertShows(Color.Lerp(new Color(grey, grey, grey), ambient, 0.5f), picture, 2.9f);
        AssertShows(Color.White, picture, -2.9f);
        floor.Material = new Material { Gloss = 0 };

        caster.CastsShadows = false;
        AssertShows(Color.White, this.TakePicture(), 2.9f);

        // At the caster's scale of 2 the speck is 0.1 wide and sits at y = 0.8, so its shadow
        // misses the probed point at y = 0 while the full square is still drawn.
        var speck = NewSquare();
        (speck.Positions, caster.CastsShadows, caster.ShadowMesh) = ([.. speck.Positions.Select(p => p / 20 + Vector3.UnitY * 0.4f)], true, speck);
        picture = this.TakePicture();
        AssertShows(Color.White, picture, 2.9f);
        AssertShows(Red, picture);
        // Without this the speck would go on missing the point, and the last check would pass
        // whatever the light's mode did.
        caster.ShadowMesh = null;

        (caster.CastsShadows, light.Mode) = (true, LightMode.PerVertex);
        AssertShows(Color.White, this.TakePicture(), 2.9f);
    }

    [Fact]
    public void Fog_and_haze_fade_surfaces_into_the_sky()
    {
        var air = Atmosphere.Current;
        (Camera.BackgroundColor, air.FogColor, air.FogStart, air.FogEnd) = (Blue, Green, 10, 30);
        // It is 20 units from the camera, halfway between fog start and end, so half its red gives
        // way to the sky behind it.
        AddSquare(Flat(Red), new Vector3(-3, 0, 10));
        AddSquare(new Material(Shader.Unlit) { Color = Red, Haze = new Haze(0.5f, -0.5f) }, new Vector3(3, 0, 0), 3);

        var picture = this.TakePicture();

        // The expected skies hold a green share of 0.5 - y / 10: 0.1 at y = 4, 0.5 at 0 and 0.6 at
        // -1, where the haze hides the red completely.
        AssertShows(new Color(0, 0.1f, 0.9f), picture, 0, 4);
        AssertShows(new Color(0.5f, 0.25f, 0.25f), picture, -3);
        AssertShows(Red, picture, 3, 1);
        AssertShows(new Color(0, 0.6f, 0.4f), picture, 3, -1);
    }

    [Fact]
    public void Lines_sprites_and_trails_are_drawn_and_a_trail_fades_away()
    {
        new SceneObject("Line").Add(
            new LineRenderer { Points = [new(-4, 3, 0), new(4, 3, 0)], StartWidth = 1, EndWidth = 1, EndColor = Red });
        new SceneObject("Sprite").Add(new SpriteRenderer { Color = Green });
        var comet = new SceneObject("Comet") { Position = new Vector3(-4, -3, 0) };
        comet.Add(new TrailRenderer { StartWidth = 1, EndWidth = 1 });
        // The trail has to see the comet at its first position before the move, or nothing would
        // stretch across x = 0.
        RunFrames();
        comet.Position = new Vector3(4, -3, 0);

        var picture = this.TakePicture();
        AssertShows(new Color(1, 0.5f, 0.5f), picture, 0, 3);
        AssertShows(Green, picture);
        AssertShows(Color.White, picture, 0, -3);

        RunSeconds(0.3);
        AssertShows(Color.Black, this.TakePicture(), 0, -3);
    }
}
