/*
 * Checks looping animations by reading one value at set moments. Time.Scale is 0, so the loops
 * have to run on unscaled time, and 100 frames a second make a moment exact to a hundredth.
 */
namespace Halvorn.Framework.Tests;

public sealed class UiLoopTests : FrameworkHost
{
    private readonly SceneObject element;

    public UiLoopTests()
    {
        (FramesPerSecond, Time.Scale) = (100, 0);
        element = new SceneObject("Canvas").AddRootCanvas(order: 1).Object
            .AddElement("Button").Sized(200, 80).AddElement("Decoration").At(5, 7);
    }

    [Fact]
    public void A_heartbeat_repeats_each_second_and_starts_afresh_when_shown_again()
    {
        element.Add<HeartbeatAnimation>();

        // Two beats peak at 0.4 and 0.6, and 1.4 is the first peak one second later. Halfway up,
        // 1.075 is already three quarters of the rise.
        AssertCourse(
            () => element.LocalScale.X, (0.3, 1), (0.35, 1.075f), (0.4, 1.1f), (0.5, 1), (0.6, 1.1f), (1.4, 1.1f));
        element.SetActive(false);
        element.SetActive(true);

        AssertCourse(() => element.LocalScale.X, (0, 1), (0.25, 1), (0.4, 1.1f));
    }

    [Fact]
    public void The_no_ads_button_nudges_twice_after_a_rest()
    {
        element.Add<NoAdsButtonAnimation>();

        // A period lasts 1.6 seconds: 1 of rest and two nudges of 0.3. So 2.75 is 1.15 into the
        // second.
        AssertCourse(
            () => element.Rect.AnchoredPosition.X, (0, 0), (1.15, 12), (1.3, 0), (1.45, 12), (2.5, 0), (2.75, 12));
        Assert.Equal(7, element.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_streak_of_light_crosses_from_just_outside_to_just_outside()
    {
        var light = element.AddElement("Light").Sized(20, 100).Tilted(-30).Rect;
        element.Add<LightEffect>();

        // 133.66 is 100 plus half the width of the tilted streak, (20 cos 30° + 100 sin 30°) / 2 =
        // 33.66.
        AssertCourse(() => light.AnchoredPosition.X, (1, -133.66f), (1.25, -44.55f), (2.7, 133.66f), (2.8, -133.66f));
    }

    [Fact]
    public void Turning_waits_for_loading_and_ends_at_the_first_angle()
    {
        element.Tilted(40).Add(new RotatingUiElement { period = 4 });
        RunSeconds(1);
        Assert.Equal(40, element.LocalEulerAngles.Z, 0.01f);

        Load();
        RunSeconds(5);
        // Five seconds at a period of 4 are 1.25 turns clockwise: 40 - 90 = -50, read as 310.
        Assert.Equal(310, element.LocalEulerAngles.Z, 2f);

        element.SetActive(false);
        RunFrames(5);
        Assert.Equal(40, element.LocalEulerAngles.Z, 0.01f);
    }

    private void AssertCourse(Func<float> read, params (double At, float Value)[] course)
    {
        double start = Clock.Seconds;
        foreach (var (at, value) in course)
        {
            // Measured from the start, so rounding to frames does not add up.
            RunSeconds(start + at - Clock.Seconds);
            Assert.Equal(value, read(), 0.01f);
        }
    }
}
