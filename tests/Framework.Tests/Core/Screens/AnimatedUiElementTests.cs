/*
 * Checks how AnimatedUiElement reacts to presses and when its animations run, on a button of 200
 * by 100 that counts its clicks. Input goes through the simulated pointer, and the results are
 * read from the object's scale, its tilt, the clicks and the sounds. Time moves only when a test
 * runs frames or seconds, so the durations in the asserts are the element's own timings. RunUntil
 * gives the seconds that passed until a condition held, and a time already run is subtracted from
 * what is expected.
 */
namespace Halvorn.Framework.Tests;

public sealed class AnimatedUiElementTests : ScreenHost
{
    private readonly AnimatedUiElement element;
    private int clicks;

    public AnimatedUiElementTests()
    {
        var button = Sheet.AddElement("Button").Sized(200, 100).Add<Button>();
        button.Clicked += () => clicks++;
        element = button.Object.Add(new AnimatedUiElement { clickable = true });
    }

    /// <summary>
    /// The button reaches 100 to each side, so x = 98 is only 2 inside its edge. Held still there,
    /// the press counts though the squeeze draws the edge back past the pointer; once the pointer
    /// slides by 6, it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(98, 0, 1)]
    [InlineData(98, 6, 0)]
    public void A_tap_counts_once_even_when_the_squeeze_pulls_the_edge_away(float x, float slide, int expected)
    {
        var place = element.Object.Rect.LocalToScreen(new Vector2(x, 0));

        Drag(place, place + new Vector2(0, slide), seconds: 0.3);
        RunFrames(5);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_press_is_not_delivered_late_once_its_screen_has_stopped_taking_the_pointer()
    {
        var place = element.Object.Rect.LocalToScreen(Vector2.Zero);
        Input.Press(place);
        RunFrames();

        // The press has already landed, but its click is still due at the release, and it must be
        // dropped.
        element.Object.Parent!.Add<CanvasGroup>().BlocksPointer = false;
        Input.Release(place);
        RunFrames(5);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void It_pops_in_shrinks_and_bounces_in_its_own_times_and_stays_put_when_told_not_to_appear()
    {
        RunFrames();
        // With DoAppear off, both calls below leave the scale alone; only force gets past it.
        element.DoAppear = false;
        element.Appear();
        element.Disappear();
        Assert.Equal(Vector3.One, element.Object.LocalScale);

        element.Appear(force: true);
        Assert.Equal(new Vector3(0, 0, 1), element.Object.LocalScale);
        // The height is there after 0.6 s, while all axes together are asked for only 0.07 s
        // later.
        RunSeconds(0.6);
        Assert.Equal(1, element.Object.LocalScale.Y, 0.02f);
        RunSeconds(0.07);
        Assert.Equal(Vector3.One, element.Object.LocalScale, Near.Vector(0.02f));

        element.Disappear(force: true);
        RunSeconds(0.17);
        Assert.Equal(Vector3.Zero, element.Object.LocalScale);

        // The element has just shrunk to nothing, yet the bounce dips to 0.9 and comes back to 1,
        // so it does not start from the scale left behind.
        element.KillAnimation();
        element.OnToggle();
        RunSeconds(0.075);
        Assert.Equal(0.9f, element.Object.LocalScale.X, 0.02f);
        RunSeconds(0.41);
        Assert.Equal(1, element.Object.LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_press_on_a_screen_that_takes_no_input_clicks_without_a_squeeze()
    {
        RunFrames();
        element.Object.Parent!.Add<CanvasGroup>().IsInteractable = false;
        var place = element.Object.Rect.LocalToScreen(Vector2.Zero);

        Input.Press(place);
        RunSeconds(0.2);

        Assert.Equal(Vector3.One, element.Object.LocalScale);
        // The click is known here by its sound, which is heard while the pointer is still down.
        Assert.Contains("click", Audio.Voices.Select(voice => voice.Clip.Name));
        Input.Release(place);
        RunFrames(3);
    }

    [Fact]
    public void Its_animations_leave_the_tweens_of_others_on_the_same_object_running()
    {
        // An endless turn that is not the element's own. Each call below starts or stops one of
        // the element's animations, and would end this one if it stopped all tweens of the object.
        var turn = element.Object.TweenLocalRotation(new Vector3(0, 0, -360), 4, Turn.AddLocal)
            .Eased(Ease.Linear).Looped(mode: LoopMode.AddUp).InRealTime();
        element.Object.SetActive(false);
        element.Object.SetActive(true);
        element.Appear();
        element.SetImportance(AnimatedUiElement.Importance.SUPER);
        element.OnToggle();
        element.Disappear();
        RunSeconds(0.5);

        Assert.True(turn.IsPlaying);
    }

    [Fact]
    public void An_important_element_cuts_its_pop_in_short_and_pulses_until_it_is_normal_again()
    {
        element.importance = AnimatedUiElement.Importance.HIGH;
        element.Appear();
        RunSeconds(0.4);
        Assert.Equal(Vector3.One, element.Object.LocalScale);

        // The first pulse comes 1.33 s after Appear and the next 1.35 s after that. The 0.4 s run
        // in between lets the swelling pass, or the condition would hold at once.
        Assert.Equal(1.33 - 0.4, RunUntil(() => element.Object.LocalScale.X > 1), 0.04);
        RunSeconds(0.4);
        Assert.Equal(1.35 - 0.4, RunUntil(() => element.Object.LocalScale.X > 1), 0.04);

        element.SetImportance(AnimatedUiElement.Importance.NORMAL);
        RunSeconds(1.1);
        Assert.Equal(Vector3.One, element.Object.LocalScale);
    }

    [Fact]
    public void A_pulse_waits_to_be_seen_follows_a_bounce_and_starts_its_cycle_again_after_a_press()
    {
        RunFrames();
        element.Object.SetActive(false);
        element.SetImportance(AnimatedUiElement.Importance.HIGH);
        // Hidden time does not count: the first pulse still comes a full second after the element
        // is shown.
        RunSeconds(2);
        element.Object.SetActive(true);
        Assert.Equal(1, RunUntil(IsSwelling), 0.04);

        // Asked again while it runs, it goes on in its stride.
        RunSeconds(1.35 - 0.5);
        element.SetImportance(AnimatedUiElement.Importance.HIGH);
        Assert.Equal(0.5, RunUntil(IsSwelling), 0.04);

        var place = element.Object.Rect.LocalToScreen(Vector2.Zero);
        RunSeconds(0.5);
        Input.Press(place);
        RunSeconds(0.8);
        Input.Release(place);
        RunSeconds(0.15);
        // The cycle starts again at the release. In its old stride the next pulse would have come
        // 0.05 s after it, as 0.5 + 0.8 of the 1.35 s had passed.
        Assert.Equal(1 - 0.15, RunUntil(IsSwelling), 0.04);

        element.OnToggle();
        RunSeconds(0.5);
        Assert.Equal(Vector3.One, element.Object.LocalScale);
        // The bounce takes 0.475 s, and the pulse follows a second after its end.
        Assert.Equal(0.475 + 1 - 0.5, RunUntil(IsSwelling), 0.04);

        bool IsSwelling() => element.Object.LocalScale.X > 1.001f;
    }

    /// <summary>A wiggle is a moment in each cycle: between wiggles, and after a press cut one short, it is level.</summary>
    [Fact]
    public void A_wiggling_element_swings_five_degrees_each_way_and_rests_level_between_wiggles_even_after_a_press()
    {
        element.SetImportance(AnimatedUiElement.Importance.SUPER);
        List<float> angles = [];
        // Samples the tilt before each frame, so the Tilt() read after the loop belongs to the end
        // of the 1.4 s cycle.
        for (int frame = 0; frame < 1.4 * FramesPerSecond; frame++, RunFrames())
            angles.Add(Tilt());
        Assert.Equal(5, angles.Max(), 0.3f);
        Assert.Equal(0, Tilt(), 0.05f);

        var place = element.Object.Rect.LocalToScreen(Vector2.Zero);
        RunSeconds(0.5);
        Input.Press(place);
        RunSeconds(0.2);
        Assert.True(Tilt() > 1, "the press came before the wiggle was over");
        Input.Release(place);
        RunSeconds(0.2);
        Assert.Equal(0, Tilt(), 0.05f);
        // A whole cycle after the release the element is level again, so the wiggle that was cut
        // short left no lasting tilt.
        RunSeconds(1.4 - 0.2);
        Assert.Equal(0, Tilt(), 0.05f);
        Assert.Equal(1, clicks);

        // Measured the short way round, so 355 degrees counts as a tilt of 5.
        float Tilt() => Math.Abs(Maths.DeltaAngle(0, element.Object.LocalEulerAngles.Z));
    }
}
