namespace Halvorn.Engine;

/// <summary>
/// Places the active children of its object. It acts only when the children, their sizes or its own settings change,
/// so a child may be tweened away from its place in between.
/// </summary>
public abstract class LayoutGroup : LayoutRule
{
    [RunningState]
    private readonly List<Rect> items = [];

    [RunningState]
    private int? arrangedFor;

    public Edges Padding { get; set; }

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the children sit when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The size that just holds the children and the padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            CollectItems();
            return Measure(items) + Padding.Total;
        }
    }

    /// <summary>A hash of the subclass's own settings.</summary>
    private protected abstract int Settings { get; }

    private protected static void Put(Rect item, Vector2 bottomLeft) =>
        item.Object.LocalPosition = new Vector3(bottomLeft - item.Area.Min, item.Object.LocalPosition.Z);

    private protected abstract Vector2 Measure(List<Rect> items);

    /// <param name="room">The rectangle within the padding.</param>
    private protected abstract void Arrange(List<Rect> items, Area room);

    /// <summary>The bottom-left corner of something of that size, aligned in the room.</summary>
    private protected Vector2 Aligned(Vector2 size, Area room) => room.Min + (room.Size - size) * Alignment;

    private protected sealed override bool Apply()
    {
        CollectItems();
        if (arrangedFor == Fingerprint())
            return false;

        var area = Object.Rect.Area;
        Arrange(items, Area.Between(area.Min + Padding.Min, area.Max - Padding.Max));
        arrangedFor = Fingerprint();
        return true;
    }

    private void CollectItems()
    {
        items.Clear();
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsActiveSelf: true, Placement: Rect rect } child
                && child.Find<LayoutExempt>() is null)
                items.Add(rect);
        }
    }

    private int Fingerprint()
    {
        int hash = HashCode.Combine(Object.Rect.Area, Padding, Spacing, Alignment, Settings);
        foreach (var item in items)
            hash = HashCode.Combine(hash, item, item.Area);
        return hash;
    }
}
