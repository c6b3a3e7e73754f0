using System.Runtime.InteropServices;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Puts a view's items in drawing order: by queue; then opaque ones, gathered by mesh and style, the nearest
/// first so that hidden pixels are never shaded; then blended ones from far to near.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<Place> places = [];
    private readonly Dictionary<(Mesh?, DrawStyle), int> groups = [];
    private readonly List<float> groupDepths = [];

    public int Count => items.Count;

    /// <summary>The item at a place of the order that <see cref="Sort"/> made.</summary>
    public ref readonly DrawItem this[int place] => ref CollectionsMarshal.AsSpan(items)[places[place].Item];

    /// <param name="depth">Its distance ahead of the viewer.</param>
    public void Add(in DrawItem item, float depth)
    {
        bool isBlended = item.Style.Blend != Blend.Opaque;
        int stage = item.Style.Queue * 2 + (isBlended ? 1 : 0);
        places.Add(isBlended
            ? new Place(stage, Place.NoGroup, -depth, items.Count)
            : new Place(stage, JoinGroup(item, depth), depth, items.Count));
        items.Add(item);
    }

    public void Sort()
    {
        var order = CollectionsMarshal.AsSpan(places);
        foreach (ref var place in order)
        {
            if (place.Group != Place.NoGroup)
                place = place with { GroupDepth = groupDepths[place.Group] };
        }

        order.Sort();
    }

    /// <summary>The first place of a blended item in the sorted order, or the count if there is none.</summary>
    public int FirstBlended()
    {
        var order = CollectionsMarshal.AsSpan(places);
        for (int i = 0; i < order.Length; i++)
        {
            if ((order[i].Stage & 1) == 1)
                return i;
        }

        return order.Length;
    }

    /// <summary>
    /// The first place of the sorted order from which every item is blended over the scene from a later queue, so that
    /// those can be drawn apart from the rest; the count if there is none. Such an item that keeps off marks comes
    /// apart only with the marks.
    /// </summary>
    /// <param name="hasDepths">Whether they will find the scene's depths, or only items that ignore them may go.</param>
    public int FirstOverlay(bool hasDepths)
    {
        int first = Count;
        while (first > 0 && this[first - 1].Style is { Queue: > 0, Blend: not Blend.Opaque } style
            && (hasDepths || style.DepthTest == DepthTest.Always))
        {
            first--;
        }

        for (int i = Count - 1; i >= first; i--)
        {
            if (this[i].Style.Stencil is Stencil.AvoidMarked or Stencil.MarkUnmarked && IsMarkedBefore(first))
                return i + 1;
        }

        return first;
    }

    public void Clear()
    {
        items.Clear();
        places.Clear();
        groups.Clear();
        groupDepths.Clear();
    }

    private bool IsMarkedBefore(int place)
    {
        for (int i = 0; i < place; i++)
        {
            if (this[i].Style.Stencil is Stencil.Mark or Stencil.MarkUnmarked)
                return true;
        }

        return false;
    }

    private int JoinGroup(in DrawItem item, float depth)
    {
        ref int group = ref CollectionsMarshal.GetValueRefOrAddDefault(groups, (item.Mesh, item.Style), out bool known);
        if (!known)
        {
            group = groupDepths.Count;
            groupDepths.Add(depth);
        }

        groupDepths[group] = MathF.Min(groupDepths[group], depth);
        return group;
    }

    private readonly record struct Place(int Stage, int Group, float Depth, int Item, float GroupDepth = 0)
        : IComparable<Place>
    {
        public const int NoGroup = -1;

        public int CompareTo(Place other) =>
            (Stage, GroupDepth, Group, Depth, Item)
            .CompareTo((other.Stage, other.GroupDepth, other.Group, other.Depth, other.Item));
    }
}
