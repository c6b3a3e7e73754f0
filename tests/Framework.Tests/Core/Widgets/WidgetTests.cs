/*
 * Checks independent widgets on the host's screen: a switch, rounded images, a density modifier,
 * tiled textures, the frame rate meter and the grey effect. Several of them settle their look in a
 * later frame, which is why tests run frames between a change and its check.
 */
namespace Halvorn.Framework.Tests;

public sealed class WidgetTests : ScreenHost
{
    [Fact]
    public void A_switch_flips_on_a_tap_and_follows_the_language()
    {
        var control = Sheet.AddElement("Switch").Sized(120, 50).With(new Button()).With(new AnimatedUiElement());
        var (on, off, knob) =
            (control.AddElement("On"), control.AddElement("Off"), control.AddElement("Toggle").At(0, 3));
        var text = control.AddElement("Text").Add<Label>();
        var toggle = control.Add<ToggleButton>();
        RunFrames();
        // The knob moves sideways only, 40 to either side, and keeps the height of 3 it was given.
        Assert.Equal((true, "ON", new Vector3(40, 3, 0)), (toggle.IsOn(), text.Text, knob.LocalPosition));

        Tap(control);
        Assert.Equal((false, "OFF", new Vector3(-40, 3, 0)), (toggle.IsOn(), text.Text, knob.LocalPosition));
        // When off, the text moves to the side that the knob has left.
        Assert.Equal((false, true, 22.5f), (on.IsActive, off.IsActive, text.Object.LocalPosition.X));

        Locales.Selected = new Locale("de");
        // The text changes on this event, and the switch keeps its state: "AUS" is the German for
        // off.
        EventManager.Call<Events.Localization.LocaleChanged>();
        Assert.Equal("AUS", text.Text);
    }

    [Fact]
    public void Rounded_corners_and_their_outline_follow_a_size_that_layout_settles_later()
    {
        var sprite = Sprite.FromSvg("round", """<svg viewBox="0 0 200 200" data-border="100"/>""");
        // The row stretches the face from a height of 10 to 50 only when layout runs, so a radius
        // taken too early would be wrong.
        var row = Sheet.AddElement("Row").Sized(100, 50).With(new HorizontalLayout { FillsThickness = true });
        var face = row.AddElement("Face").Sized(100, 10).Add(new Image { Sprite = sprite });
        var rounded = face.Object.Add(new RoundedImage { roundness = 1 });
        var outline = face.Object.AddElement("Outline").Stretched(-15)
            .With(new RoundedOutline { target = rounded }).Add<Image>();

        RunFrames(2);
        // Full roundness means a radius of half the shorter side. The face, 100 by 50, gets 25,
        // and the border of 100 / 25 = 4. The outline is 15 larger on each side, so 130 by 80
        // gives 40, and 100 / 40 = 2.5.
        Assert.Equal((4, 2.5f), (face.PixelsPerUnitMultiplier, outline.PixelsPerUnitMultiplier));

        rounded.SetRoundness(0.5f);
        // Converting the density back must give the roundness that was set.
        Assert.Equal(0.5f, rounded.GetRoundnessFromPpu(face.PixelsPerUnitMultiplier * sprite.PixelsPerUnit));
    }

    [Fact]
    public void Density_scales_do_not_pile_up_and_go_with_their_modifier()
    {
        var image = Sheet.AddElement("Image")
            .Add(new Image { Sprite = Sprite.FromSvg("round", """<svg viewBox="0 0 40 40" data-border="12"/>""") });
        var modifier = image.Object.Add(new ImagePpuModifier { ppuScale = 2 });
        RunFrames();

        modifier.SetPpuScale(4);
        // 12 / 4 = 3. Scaling the already scaled border would give 12 / 2 / 4 = 1.5.
        Assert.Equal(new Edges(3), image.OverrideSprite!.Border);

        modifier.Remove();
        RunFrames();
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void Tiles_keep_their_shape()
    {
        var image = Sheet.AddElement("Tiles").Sized(400, 100).Add<RawImage>();

        var tiles = image.Object.Add<TiledTextureRawImage>();
        // Two tiles fill 400 by 100, so a tile is twice as wide as it is high, and a square image
        // shows half of one.
        Assert.Equal(new Area(0, 0, 2, 1), image.Uv);

        image.Object.Sized(100, 100);
        tiles.SizeToParent(padding: 30);
        Assert.Equal(new Area(0, 0, 0.5f, 1), image.Uv);
    }

    [Theory]
    [InlineData(62, "62")]
    [InlineData(400, "120")]
    public void The_meter_shows_the_frame_rate_up_to_its_limit(double rate, string shown)
    {
        FramesPerSecond = rate;
        var text = AddScreen(new FpsMeter()).Object.Add<Label>();

        RunSeconds(0.6);

        // 400 frames a second are shown as 120, the limit.
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void The_grey_key_switches_the_effect_on_and_off()
    {
        Add<GrayscaleEffectManager>();
        var camera = Canvas.Of(Sheet).Camera!;
        RunFrames();

        PressKey("c");
        Assert.Equal(1, camera.Effect!.GetFloat(MaterialProperty.GreyBlend));

        PressKey("c");
        // Switching off removes the effect altogether instead of setting its blend to 0.
        Assert.Null(camera.Effect);
    }
}
