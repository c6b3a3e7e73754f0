namespace Steplings.Content;

/// <summary>
/// The places along the top of the screen, on which all screens agree so that nothing jumps or collides between them:
/// a column of square buttons on the left, the title in the middle and a column of counters on the right. Each method
/// sizes an element, moves it there and keeps it inside the safe area.
/// </summary>
internal static class TopBar
{
    public const float MARGIN = 20;
    public const float BUTTON_SIZE = 72;
    public const float COUNTER_WIDTH = 160;
    public const float COUNTER_HEIGHT = 52;

    private const float FIRST_ROW = -64;
    private const float BUTTON_PITCH = 90;
    private const float COUNTER_PITCH = 68;

    extension(SceneObject element)
    {
        /// <summary>The first row is for going back, the settings or the restart.</summary>
        public SceneObject AtButtonSlot(int row = 0) => element.Sized(BUTTON_SIZE, BUTTON_SIZE)
            .PinnedAt(Anchor.TopLeft, MARGIN + BUTTON_SIZE / 2, FIRST_ROW - row * BUTTON_PITCH)
            .With(new TopBarPill());

        /// <summary>As wide as the narrowest screen allows with room to spare before a counter's icon.</summary>
        public SceneObject AtTitleSlot() =>
            element.Sized(144, 64).PinnedAt(Anchor.Top, 0, FIRST_ROW).With(new TopBarPill());

        /// <summary>The gems are in the first row and the keys in the second.</summary>
        public SceneObject AtCounterSlot(int row = 0) => element.Sized(COUNTER_WIDTH, COUNTER_HEIGHT)
            .PinnedAt(Anchor.TopRight, -MARGIN - COUNTER_WIDTH / 2, FIRST_ROW - row * COUNTER_PITCH)
            .With(new TopBarPill());

        /// <summary>Puts any element at an offset from a point on the safe area's border.</summary>
        public SceneObject PinnedAt(Vector2 anchor, float x, float y) =>
            element.At(anchor, x, y).With(new SafeAreaUiElement());
    }
}

/// <summary>
/// A counter, button or title in the top bar, drawn over the race: the racers' names keep off it, so that no name peeks
/// out from behind it.
/// </summary>
internal sealed class TopBarPill : Component
{
    private static readonly RuntimeLocal<List<TopBarPill>> shown = new(() => []);

    /// <summary>The pills that are shown now.</summary>
    public static IReadOnlyList<TopBarPill> Shown => shown.Value;

    /// <summary>Where the pill stands, as shares of the window's width and height from its bottom left.</summary>
    public Area ViewportArea
    {
        get
        {
            var rect = Object.Get<Rect>();
            var device = Host.Current.Device;
            var size = new Vector2(device.Width, device.Height);
            var (low, high) = (rect.LocalToScreen(rect.Area.Min) / size, rect.LocalToScreen(rect.Area.Max) / size);
            return Area.Between(Vector2.Min(low, high), Vector2.Max(low, high));
        }
    }

    protected override void Enabled() => shown.Value.Add(this);

    protected override void Disabled() => shown.Value.Remove(this);
}
