/*
 * Exercises the screen manager and the static Ui helpers on real scene objects. The constructor
 * builds two Probe screens under the canvas from ScreenHost and begins a level, and the tests
 * start from that state. Probe turns its hooks into text, so a test can read from Calls which
 * overload ran and in what order, while Failing and Fussy throw from theirs. Timed behaviour is
 * measured by running frames until a condition holds and comparing the seconds that took. Expected
 * mistakes are taken out of the log and compared as text.
 */
namespace Halvorn.Framework.Tests;

public sealed class UiManagerBaseTests : ScreenHost
{
    private readonly Probe first;
    private readonly Probe second;

    public UiManagerBaseTests()
    {
        // Both screens have the same type, so their names tell them apart. A call by type, such as
        // Show<Probe>(), reaches First, which the animated hide test relies on.
        first = AddScreen(new Probe(), "First");
        second = AddScreen(new Probe(), "Second");
        BeginLevel();
    }

    [Fact]
    public void Open_screens_keep_their_order_until_the_next_level_hides_them()
    {
        // First is not open yet, so this call adds no "hide" to its Calls. The one expected below
        // comes from the end of the level.
        Screens.Hide("First");
        Screens.Show("Second", data: 7);
        Screens.Show("First");
        // Showing a screen that is already open runs its hook again but leaves it in its place:
        // Second stays ahead of First.
        Screens.Show("Second");
        // This reference is kept across the level change. It must still hold both screens when
        // Screens.stack is empty, so emptying the same list in place would fail the second check.
        var lastLevel = Screens.stack;
        Assert.Equal([second, first], lastLevel);

        EventManager.Call<Events.Core.End>();
        BeginLevel();
        Assert.Equal([second, first], lastLevel);

        Assert.Equal(["show", "hide"], first.Calls);
        Assert.Equal(["show 7", "show", "hide"], second.Calls);
        Assert.Empty(Screens.stack);
        Assert.False(Screens.IsActive<Probe>());
    }

    [Fact]
    public void An_animated_hide_lingers_and_a_show_meanwhile_cancels_it()
    {
        Screens.Show<Probe>();
        Screens.Hide<Probe>();
        // The object stays active while the hide is animated, and goes inactive after about 0.2
        // seconds.
        Assert.Equal(0.2, RunUntil(() => !first.Object.IsActive), 0.02);

        Screens.Show<Probe>();
        Screens.Hide<Probe>();
        // This is half of the 0.2 seconds a hide takes. The full second after the next show is
        // long enough for a hide that was not cancelled to switch the object off.
        RunSeconds(0.1);
        Screens.Show<Probe>();
        RunSeconds(1);
        Assert.True(first.Object.IsActive);
    }

    [Fact]
    public void Fades_take_a_fifth_of_a_second_for_the_whole_way_on_real_time_at_speed_one()
    {
        var group = first.Object.Get<CanvasGroup>();
        // Game time stands still from here on, so a fade that ran on it would not finish.
        Time.Scale = 0;

        // At speed 2.5 the whole way takes 0.2 / 2.5 = 0.08 seconds. The object is active at once,
        // but takes input only when alpha reaches 1.
        Ui.FadeIn(group, 2.5f, nonInteractableTillFullyActive: true);
        Assert.Equal((true, false), (first.Object.IsActive, group.IsInteractable));
        Assert.Equal(0.08, RunUntil(() => group.Alpha == 1), 0.02);
        Assert.True(group.IsInteractable);

        // Duration follows the distance left: from 0.5 a fade needs 0.5 * 0.2 = 0.1 seconds. The
        // pointer passes through as soon as the fade out begins.
        group.Alpha = 0.5f;
        Ui.FadeOut(group);
        Assert.False(group.BlocksPointer);
        Assert.Equal(0.1, RunUntil(() => !first.Object.IsActive), 0.02);

        Ui.FadeIn(group);
        group.Alpha = 0.5f;
        // A second call during a running fade neither starts again from zero nor doubles the
        // speed, as half the way still takes 0.1 seconds.
        Ui.FadeIn(group);
        Assert.Equal(0.1, RunUntil(() => group.Alpha == 1), 0.02);
    }

    [Fact]
    public void Only_the_first_manager_at_the_root_is_main_and_a_level_end_leaves_the_open_screens_open()
    {
        // This manager has no parent, so it competes with Screens for main and is reported. The
        // next one sits under Holder and does not qualify, hence a single error.
        new SceneObject("Other").Add<UiManagerBase>();
        new SceneObject("Nested", new SceneObject("Holder")).Add<UiManagerBase>();
        RunFrames();
        Assert.Same(Screens, UiManagerBase.main);
        Assert.Equal(["Two UI managers qualify for main"], Log.TakeErrors());

        Screens.Show("First");
        // The end of a level runs OnHide, yet the screen stays visible and on the stack. Taking it
        // down is left to the start of the next level.
        EventManager.Call<Events.Core.End>();
        Assert.Equal(["show", "hide"], first.Calls);
        Assert.Equal([first], Screens.stack);
        Assert.True(Ui.IsActive(first.Object));
    }

    [Fact]
    public void A_screen_whose_show_hook_fails_is_visible_but_not_open()
    {
        var failing = AddScreen(new Failing());

        // The hook's exception reaches the caller. The object has been made visible by then, but
        // the screen is not on the stack.
        Assert.Throws<FormatException>(() => Screens.Show<Failing>());

        Assert.True(Ui.IsActive(failing.Object));
        Assert.DoesNotContain(failing, Screens.stack);
    }

    [Fact]
    public void A_screen_with_a_canvas_of_its_own_is_hidden_by_that_canvas_and_its_parts_leave_the_ui_layer()
    {
        var own = Sheet.AddElement("Own").With(new CanvasGroup()).With(new Canvas());
        var part = own.AddElement("Part");

        Ui.MakeInvisible(own.Get<CanvasGroup>());
        // The object itself stays active. Invisibility shows in Ui.IsActive of its part, and in
        // the part's move to the default layer.
        Assert.Equal((true, false, Layer.Default), (own.IsActive, Ui.IsActive(part), part.Layer));

        // Set while the element is invisible, to check that making it visible does not turn
        // interaction back on.
        own.Get<CanvasGroup>().IsInteractable = false;
        Ui.MakeVisible(own.Get<CanvasGroup>());
        Assert.Equal((true, Layer.Ui, false), (Ui.IsActive(part), part.Layer, own.Get<CanvasGroup>().IsInteractable));
    }

    [Theory]
    [InlineData(480, 30)]
    [InlineData(120, 10)]
    public void The_drag_threshold_grows_with_the_density_of_the_screen_but_never_shrinks(float dpi, int expected)
    {
        Device.DotsPerInch = dpi;

        // Beginning two levels shows that the threshold does not build up: scaling the previous
        // result again would take the 480 dpi case past 30.
        BeginLevel();
        BeginLevel();

        Assert.Equal(expected, UiPointer.DragThreshold);
    }

    /// <summary>
    /// The null stands for the argument array itself, not for one null argument, which would count
    /// as an argument too many. The test passes if nothing is thrown.
    /// </summary>
    [Fact]
    public void An_absent_argument_array_invokes_a_method_without_arguments() =>
        Screens.Invoke("GetUiCamera", null);

    [Fact]
    public void Mistakes_are_logged_and_a_failing_screen_is_hidden_all_the_same()
    {
        Sheet.AddElement("Plain");
        var fussy = AddScreen(new Fussy());

        Screens.Show("Missing");
        Screens.Hide("Plain");
        Screens.Invoke("ShowShop");
        Screens.Invoke("GetUiCamera", "Main");
        // Missing data is logged, but the screen still opens, so the hide below gets as far as the
        // throwing OnHide.
        Screens.Show<Fussy>();
        // Without animation the object must be inactive on return, so no frames are run before the
        // check.
        Screens.Hide<Fussy>(animated: false);

        Assert.False(fussy.Object.IsActive);
        // A logged exception can span several lines, so the first is compared, without any
        // carriage return the split leaves behind.
        Assert.Equal(
            [
                "UI object \"Missing\" not found",
                "UI object \"Plain\" is not a UiElement",
                "UI method \"ShowShop\" not found",
                "UI method \"GetUiCamera\" takes no arguments, not 1",
                "UI element \"Fussy\" requires data passed to its OnShow",
                "Error hiding UI element \"Fussy\": System.FormatException: no",
            ],
            Log.TakeErrors().Select(error => error.Split('\n')[0].TrimEnd()));
    }

    [Fact]
    public void A_notch_moves_what_is_pinned_to_it_and_shrinks_what_stretches_to_it()
    {
        (Device.Width, Device.Height, Device.SafeArea) = (1152, 2560, new Area(0, 40, 1152, 2420));
        var pinned = Sheet.AddElement("Pinned").At(Anchor.Top, 0, 0).Sized(10, 10).Add<SafeAreaUiElement>();
        var stretched = Sheet.AddElement("Stretched").Stretched().Add<SafeAreaUiElement>();
        RunFrames();

        pinned.Adjust();
        stretched.Adjust();

        // The safe area ends at 40 + 2420 = 2460 of 2560 pixels, which leaves 100 above it. A
        // canvas unit is two pixels here, so the pinned element moves down 50 and the stretched
        // one measures 576 by 1210.
        Assert.Equal(new Vector2(0, -50), pinned.Object.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(576, 1210), stretched.Object.Rect.Size);
    }

    [Fact]
    public void The_first_level_fits_every_element_to_the_safe_area_hidden_ones_too_and_later_levels_leave_them()
    {
        (Device.Width, Device.Height, Device.SafeArea) = (1152, 2560, new Area(0, 40, 1152, 2420));
        // The Holder parent keeps this manager from being main, so the fitting has to reach
        // screens of other managers as well.
        var manager = new SceneObject("Popups", new SceneObject("Holder")).Add<UiManagerBase>();
        var hidden = new SceneObject("Canvas", manager.Object).AddRootCanvas(order: 2).Object.AddElement("Hidden");
        var pinned = hidden.AddElement("Pinned").At(Anchor.Top, 0, 0).Sized(10, 10).Add<SafeAreaUiElement>();
        hidden.SetActive(false);
        RunFrames();

        BeginLevel();
        // A second adjustment on top of the first would put the element at -100 instead of -50.
        BeginLevel();

        Assert.Equal(new Vector2(0, -50), pinned.Object.Rect.AnchoredPosition);
    }

    private sealed class Probe : UiElement
    {
        public List<string> Calls { get; } = [];

        public override void OnShow() => Calls.Add("show");
        public override void OnShow(object data) => Calls.Add($"show {data}");
        public override void OnHide() => Calls.Add("hide");
    }

    private sealed class Failing : UiElement
    {
        public override void OnShow() => throw new FormatException("no");
    }

    private sealed class Fussy : UiElement
    {
        public override bool OnShowRequiresData() => true;
        public override void OnHide() => throw new FormatException("no");
    }
}
