/*
 * Exercises the controls that lie over a running race: the tutorial finger, the joystick, and the
 * restart and skip buttons. Joystick settings are written before the boot, while the adverts
 * behind skipping are replaced by SlowAdProvider after it, so that a test decides when and how an
 * advert ends. A skip is judged by two things together, the time scale, which shows whether the
 * race is held, and the game state, which shows whether it was won.
 */
using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

public sealed class InGameMenuTests : FlowHost
{
    [Fact]
    public void The_finger_draws_its_eight_until_half_a_second_after_the_player_steers()
    {
        Boot();
        Assert.False(IsVisible("TutorialTouch"));
        Tap(Field);
        var finger = WaitFor("TutorialTouch/Touch");
        // The finger's position is measured from the middle of the loop, so half the loop's width
        // is the far right and its negative the far left, each reached within 4 units.
        float half = finger.Parent!.Child("Loop").Rect.Size.X / 2;

        Assert.Equal(1, RunUntil(() => finger.LocalPosition.X > half - 4), 0.1);
        Assert.Equal(1, RunUntil(() => finger.LocalPosition.X < 4 - half), 0.1);

        Drag(Field, Field + new Vector2(0, 40), 0.1);
        // After steering, the finger is still there at 0.3 seconds and gone at 0.3 + 0.5 = 0.8,
        // which encloses the half second.
        RunSeconds(0.3);
        Assert.True(IsVisible("TutorialTouch"));
        RunSeconds(0.5);
        Assert.False(IsVisible("TutorialTouch"));

        // Having steered once does not dismiss the finger for good: it returns in the next race,
        // and there the loss removes it.
        Load("level 1");
        StartRace();
        Assert.True(IsVisible("TutorialTouch"));
        Lose();
        Assert.False(IsVisible("TutorialTouch"));
    }

    [Fact]
    public void The_joystick_is_drawn_under_the_finger_and_fades_where_it_was_let_go()
    {
        Package.SetConfig("app", "joystickConfig.alpha", 0.5);
        Boot();
        StartRace();
        Assert.False(IsVisible("Joystick"));

        Input.Press(Field);
        RunFrames();
        Input.Move(Field + new Vector2(20, 10));
        RunSeconds(0.2);
        // Both parts are kept in variables, so their positions can still be read after the
        // joystick has faded from view.
        var (pad, knob) = (WaitFor("Joystick/Background").Rect, WaitFor("Joystick/Handle").Rect);
        Assert.Equal(0.5f, pad.Object.Parent!.Get<CanvasGroup>().Alpha);
        Assert.Equal((175, 75), (pad.Size.X, knob.Size.X));
        Assert.Equal(Field + new Vector2(20, 10), knob.LocalToScreen(Vector2.Zero), Near.Point(0.1f));

        Input.Release(Field);
        Assert.Equal(0.1, RunUntil(() => !IsVisible("Joystick")), 0.03);
        // The pad stays where the touch began and does not follow the knob, which had moved by 20
        // and 10.
        Assert.Equal(Field, pad.LocalToScreen(Vector2.Zero), Near.Point(0.1f));
    }

    [Fact]
    public void A_joystick_shown_always_stays_whole_at_its_rest_between_touches_and_goes_to_each_touch()
    {
        Package.SetConfig("app", "joystickConfig.alwaysShow", true);
        Boot();
        StartRace();
        var pad = WaitFor("Joystick/Background").Rect;
        var drawing = pad.Object.Parent!.Get<CanvasGroup>();
        Assert.Equal(1f, drawing.Alpha);
        // The resting place is half the window's width across and a fifth of its height up: (500,
        // 400) in a window of 1000 by 2000.
        Assert.Equal(Device.Size / new Vector2(2, 5), pad.LocalToScreen(Vector2.Zero), Near.Point(0.5f));

        Input.Press(Field + new Vector2(30, 30));
        RunFrames();
        Input.Move(Field + new Vector2(50, 60));
        RunSeconds(0.2);
        // The pad goes to the point of the press, not to the point that the finger moved on to.
        Assert.Equal(Field + new Vector2(30, 30), pad.LocalToScreen(Vector2.Zero), Near.Point(0.5f));
        Input.Release(Field);
        RunSeconds(0.3);
        Assert.Equal(1f, drawing.Alpha);
    }

    [Fact]
    public void A_joystick_switched_off_is_never_drawn()
    {
        Package.SetConfig("app", "joystickConfig.enabled", false);
        Boot();
        Tap(Field);
        RunSeconds(1);
        Input.Press(Field);
        RunSeconds(0.3);
        // The finger is still down here, the moment at which an enabled joystick would be drawn.
        // The object's own switch must be off, not merely its alpha at zero.
        Assert.False(Screens.Get<InGameMenu>()!.Object.Child("Joystick").IsActiveSelf);
    }

    [Fact]
    public void Restart_announces_itself_and_brings_the_start_screen_back()
    {
        Boot();
        int restarts = 0;
        EventManager.AddListener<Restart>(this, () => restarts++);
        StartRace();
        Assert.Equal(["LevelNumberIndicator", "InGameMenu"], Open);

        Tap("RestartButton");
        WaitForLevel();
        Assert.Equal(1, restarts);
        Assert.Equal(["StartMenu", "LevelNumberIndicator"], Open);
    }

    [Fact]
    public void Skipping_holds_the_race_during_the_advert_and_wins_only_for_a_watched_one()
    {
        Boot();
        var ads = SlowAdProvider.Install();
        StartRace();

        Tap("SkipButton");
        // The race is slowed to a thousandth during the advert instead of being stopped outright.
        // Both endings must bring the scale back to 1.
        Assert.Equal(0.001f, Time.Scale);
        ads.Playing.Dequeue().Fail();
        Assert.Equal((1, GameManager.State.PLAYING), (Time.Scale, State));

        Tap("SkipButton");
        // Peek reads the placement and leaves the advert in the queue for the Dequeue that rewards
        // it.
        Assert.Equal("skip-level", ads.Playing.Peek().Placement);
        ads.Playing.Dequeue().Reward();
        Assert.Equal((1, GameManager.State.WON), (Time.Scale, State));
    }

    [Fact]
    public void An_advert_that_cannot_play_lets_the_race_go_on()
    {
        Boot();
        var ads = SlowAdProvider.Install();
        StartRace();
        // The provider breaks only after the race has begun, so the button is on offer and the
        // failure happens at the tap.
        ads.IsBroken = true;

        Tap("SkipButton");

        Assert.Contains("The player could not start.", Assert.Single(Log.TakeErrors()));
        Assert.Equal((1, GameManager.State.PLAYING), (Time.Scale, State));
        // A further second shows that the failed start is not followed by a late win.
        RunSeconds(1);
        Assert.Equal(GameManager.State.PLAYING, State);
    }

    [Fact]
    public void An_advert_that_ends_after_a_restart_wins_nothing()
    {
        Boot();
        var ads = SlowAdProvider.Install();
        StartRace();
        Tap("SkipButton");
        Load("level 1");

        // The advert belonged to the race before the reload, so its reward must leave the new
        // level waiting for its start.
        ads.Playing.Dequeue().Reward();

        Assert.Equal(GameManager.State.READY_TO_PLAY, State);
    }

    [Fact]
    public void Without_an_advert_skipping_does_nothing_and_is_not_offered_again()
    {
        Boot();
        StartRace();
        // The adverts run out when the button is already up, so the tap finds none. The offer is
        // withdrawn with the next race, and only the skip button goes.
        SlowAdProvider.Install().RunDry();
        Tap("SkipButton");
        Assert.Equal((1, GameManager.State.PLAYING), (Time.Scale, State));

        Load("level 1");
        StartRace();
        Assert.Equal((false, true), (IsVisible("SkipButton"), IsVisible("RestartButton")));
    }
}
