/*
 * Swipes over a masked window of 400 by 400 and checks where its content comes to rest. The
 * constructor builds window and content, and each test adds the scroller it needs, free or paged.
 * Input is given as a finger's path, after which frames run until the motion has settled.
 */
namespace Halvorn.Engine.Tests;

public sealed class ScrollTests : CanvasHost
{
    private readonly SceneObject window;
    private readonly SceneObject content;

    public ScrollTests()
    {
        window = Sheet.AddElement("Window").Sized(400, 400).With(new Mask());
        content = window.AddElement("Content").Sized(400, 2000);
    }

    /// <summary>
    /// How far the content's top is above the window's, which is at 200: zero at the start,
    /// negative when pulled down past it.
    /// </summary>
    private float Scrolled => PlaceOf(content).Max.Y - 200;

    [Fact]
    public void A_flick_coasts_on_and_does_not_click_the_button_on_which_it_began()
    {
        var view = window.Add<ScrollView>();
        int clicks = 0;
        content.AddElement("Entry").Stretched().Add<Button>().Clicked += () => clicks++;
        RunFrames();

        Drag(Middle, Middle + new Vector2(0, 150));
        float atRelease = Scrolled;
        RunSeconds(3);

        Assert.InRange(atRelease, 130, 160);
        Assert.InRange(Scrolled - atRelease, 150, 300);
        Assert.Equal(0, clicks);

        // Zero is the lower end, where the content's bottom meets the window's.
        view.NormalizedPosition = 0;
        Assert.Equal(-200, PlaceOf(content).Y);
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back()
    {
        window.Add<ScrollView>();

        Drag(Middle, Middle - new Vector2(0, 300), seconds: 1);
        // The content is at its top already, so a pull of 300 moves it by less than that.
        Assert.InRange(Scrolled, -200, -80);

        RunSeconds(1);
        Assert.Equal(0, Scrolled);
    }

    /// <summary>
    /// Slowly, 80 of a page's 400 is too little and 280 is enough, while a quick 80 turns the page.
    /// Quick and long together still turn one page, and a swipe to the right on the first page has
    /// nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(-80, 0.1, 1)]
    [InlineData(-80, 2, 0)]
    [InlineData(-280, 2, 1)]
    [InlineData(-290, 0.05, 1)]
    [InlineData(200, 0.1, 0)]
    public void A_swipe_turns_one_page_when_it_is_quick_or_long(float distance, double seconds, int page)
    {
        var (list, changes) = AddPages();

        Drag(Middle, Middle + new Vector2(distance, 0), seconds);
        RunSeconds(1);

        Assert.Equal(page, list.CurrentPage);
        Assert.Equal(page == 0 ? [] : [page], changes);
        Assert.Equal(PlaceOf(window), PlaceOf(content.Children[page]));
    }

    /// <summary>At a low frame rate the whole swipe and the lifting of the finger reach the list in one frame.</summary>
    [Theory]
    [InlineData(-300, 1)]
    [InlineData(-120, 0)]
    public void A_swipe_that_ends_in_the_frame_of_its_moves_still_turns_the_page_when_long(float distance, int page)
    {
        var (list, _) = AddPages();

        Input.Press(Middle);
        RunFrames();
        // No frame runs between the moves and the release. Here 120 is not enough, though 80 in a
        // tenth of a second is in the test above.
        Input.Move(Middle + new Vector2(distance / 2, 0));
        Input.Move(Middle + new Vector2(distance, 0));
        Input.Release(Middle + new Vector2(distance, 0));
        RunSeconds(1);

        Assert.Equal(page, list.CurrentPage);
    }

    [Fact]
    public void Going_past_the_last_page_stops_there()
    {
        var (list, changes) = AddPages();

        // Both numbers are past the end and mean page 2, so the second call changes nothing and
        // raises no event.
        list.GoTo(7);
        list.GoTo(3);
        RunSeconds(1);

        Assert.Equal([2], changes);
        Assert.Equal(PlaceOf(window), PlaceOf(content.Children[2]));
    }

    private (PagedList List, List<int> Changes) AddPages()
    {
        var list = window.Add<PagedList>();
        for (int i = 0; i < 3; i++)
            content.AddElement($"Page {i}");
        List<int> changes = [];
        list.PageChanged += changes.Add;
        // Lets the list lay out its pages before the first swipe.
        RunFrames();
        return (list, changes);
    }
}
