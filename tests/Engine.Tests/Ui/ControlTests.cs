/*
 * Works a slider, a text field and localised labels as a player would, with taps, drags and keys
 * on a canvas of one unit to the pixel. Events are gathered in lists, so that their order and
 * number are checked along with the values.
 */
namespace Halvorn.Engine.Tests;

public sealed class ControlTests : CanvasHost
{
    [Fact]
    public void A_slider_follows_the_finger_up_to_its_ends()
    {
        var track = Sheet.AddElement("Slider").Sized(200, 40);
        var slider = track.Add(new Slider { Min = 10, Max = 30, Handle = track.AddElement("Handle").Rect });
        List<float> values = [];
        slider.ValueChanged += values.Add;

        Tap(Middle + new Vector2(50, 0));
        // The track runs from -100 to 100, so a tap at 50 is at 0.75 of it: 10 + 20 * 0.75 = 25.
        Assert.Equal([25], values);
        Assert.Equal(50, PlaceOf(slider.Handle!.Object).X);

        // The drag ends 150 beyond the left end and well below the track, and the value stops at
        // Min.
        Drag(Middle, Middle - new Vector2(250, 90));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_field_takes_keys_from_a_tap_until_return_or_a_press_elsewhere()
    {
        var box = Sheet.AddElement("Field").Sized(300, 60).With(new Label());
        var field = box.Add(new TextField { Text = "Jo", MaxLength = 5 });
        List<string> heard = [];
        field.EditingEnded += text => heard.Add($"ended {text}");
        field.Submitted += text => heard.Add($"submitted {text}");

        Type("ignored");
        Tap(box);
        Type("rgens");
        // Five letters are the limit, so the field holds "Jorge". Three steps left put the caret
        // behind the "o", which is deleted and makes room for the "ü".
        foreach (string key in new[] { "left", "left", "left", "backspace" })
            PressKey(key);
        Type("ü");
        Assert.True(TextField.HasKeyboard);
        PressKey("return");
        Tap(box);
        // A press outside ends the editing without submitting.
        Tap(Vector2.One);

        Assert.Equal(["ended Jürge", "submitted Jürge", "ended Jürge"], heard);
        Assert.Equal("Jürge", box.Get<Label>().Text);
        Assert.False(TextField.HasKeyboard);
    }

    [Fact]
    public void A_localised_label_follows_the_language_and_reports_a_missing_text()
    {
        Package.Override("strings/en/Test.json", """{ "play": "Play", "rare": "Rare" }""");
        Package.Override("strings/de/Test.json", """{ "play": "Spielen" }""");
        var play = Sheet.AddElement("Play").With(new Label()).With(new LocalizedLabel("Test", "play")).Get<Label>();
        Sheet.AddElement("Rare").With(new Label()).With(new LocalizedLabel("Test", "rare"));
        Assert.Equal("Play", play.Text);

        Locales.Selected = new Locale("de");
        RunFrames(2);

        Assert.Equal("Spielen", play.Text);
        // The German table lacks "rare", which must be reported once, not in each frame.
        Assert.Single(Log.TakeErrors());
    }

    private void Type(string text)
    {
        Input.Type(text);
        RunFrames();
    }
}
