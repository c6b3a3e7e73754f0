/*
 * Checks which presses reach a button as clicks. The constructor builds a canvas with a panel and
 * a button in it, and counts the clicks. Each test then puts something in the way, or moves the
 * finger, and compares the count.
 */
namespace Halvorn.Engine.Tests;

public sealed class PointerTests : TestHost
{
    private readonly SceneObject panel;
    private readonly SceneObject button;
    private int clicks;

    public PointerTests()
    {
        panel = new SceneObject("Canvas").AddRootCanvas(order: 1).Object.AddElement("Panel").Sized(100, 100);
        // The button lies wholly outside its panel, from 160 to 240 against the panel's edge at
        // 50, so a mask on the panel cuts it off.
        button = panel.AddElement("Button").At(200, 0).Sized(80, 80);
        button.Add<Button>().Clicked += () => clicks++;
    }

    public static TheoryData<string, int> Obstacles => new()
    {
        { "none", 1 }, { "decoration", 1 }, { "cover", 0 }, { "mask", 0 }, { "locked group", 0 }, { "canvas off", 0 },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_button_is_clicked_only_when_nothing_is_in_the_way(string obstacle, int expected)
    {
        // Glow and cover are the same size and both come after the button. They differ in
        // BlocksPointer, which alone decides whether the press gets through.
        _ = obstacle switch
        {
            "decoration" => panel.AddElement("Glow").Sized(900, 900).With(new Image()),
            "cover" => panel.AddElement("Cover").Sized(900, 900).With(new Image { BlocksPointer = true }),
            "mask" => panel.With(new Mask()),
            "locked group" => panel.With(new CanvasGroup { IsInteractable = false }),
            "canvas off" => panel.With(new Canvas { IsEnabled = false }),
            _ => panel,
        };

        Tap(button);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_or_turns_into_a_drag_is_no_click()
    {
        var middle = button.Rect.LocalToScreen(Vector2.Zero);
        Drag(middle, middle + new Vector2(0, 200));
        // The handler is added after the first drag, so it counts the second one alone, which is
        // too short to leave the button.
        var list = panel.Add<Draggable>();
        Drag(middle, middle + new Vector2(0, 20));

        Assert.Equal((0, 1), (clicks, list.Drags));
    }

    private sealed class Draggable : Component, IDragHandler
    {
        public int Drags { get; private set; }

        public void DragEnded(Touch touch) => Drags++;
    }
}
