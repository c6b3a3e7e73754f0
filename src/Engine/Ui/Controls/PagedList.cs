namespace Halvorn.Engine;

/// <summary>
/// Pages side by side, of which one at a time comes to rest in view. The children of the content are the pages; the
/// list stretches the content over its parent, and each page to the same size.
/// </summary>
public sealed class PagedList() : Scroller(-Vector2.UnitX)
{
    /// <summary>A swipe counts as though it went on for this many seconds.</summary>
    private const float FollowThrough = 0.3f;

    /// <summary>Raised with the new page as soon as the list sets out for it.</summary>
    public event Action<int>? PageChanged;

    /// <summary>The page in view, or the one that the list is moving to; the first is 0.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => Content.Object.Children.Count;

    private int LastPage => Math.Max(0, PageCount - 1);

    /// <summary>Slides to a page, or to the nearest one that exists.</summary>
    public void GoTo(int page)
    {
        page = Math.Clamp(page, 0, LastPage);
        if (page == CurrentPage)
            return;

        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    protected override void Enabled() => Motion.JumpTo(CurrentPage == 0 ? 0 : CurrentPage * Window.Width);

    protected override void LateFrame()
    {
        float width = Window.Width;
        Motion.Range = LastPage * width;
        Motion.Advance(Time.RealDelta, target: CurrentPage * width);

        Cover(Content, 0, -Motion.Offset);
        for (int i = 0; i < PageCount; i++)
            Cover(Content.Object.Children[i].Rect, i, 0);
    }

    private protected override void Flung()
    {
        float heading = (Motion.Offset + Motion.Velocity * FollowThrough) / Window.Width;
        GoTo(Math.Clamp((int)MathF.Round(heading), CurrentPage - 1, CurrentPage + 1));
    }

    private static void Cover(Rect rect, int page, float shift)
    {
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(page, 0), new Vector2(page + 1, 1));
        (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, new Vector2(shift, 0));
    }
}
