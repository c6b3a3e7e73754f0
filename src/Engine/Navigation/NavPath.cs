namespace Halvorn.Engine;

/// <summary>The corners of a way that are still ahead. Reused from search to search.</summary>
internal sealed class NavPath
{
    // Last corner first: that is how a search finds them, and the next one is cheap to drop.
    private readonly List<Corner> corners = new(16);

    public int Count => corners.Count;

    /// <summary>A corner by its place from the front.</summary>
    public Corner this[int index] => corners[^(index + 1)];

    public void Clear() => corners.Clear();

    public void Prepend(NavPoint point, LinkRoute? link = null) => corners.Add(new Corner(point, link));

    public void DropFirst() => corners.RemoveAt(corners.Count - 1);

    /// <summary>The length from the first corner to the last.</summary>
    public float Length()
    {
        float length = 0;
        for (int i = 1; i < Count; i++)
            length += this[i].Link?.Line.Length ?? Vector3.Distance(this[i - 1].Point.Position, this[i].Point.Position);
        return length;
    }

    /// <param name="Link">The link that leads to the corner; without one it is walked to in a straight line.</param>
    public readonly record struct Corner(NavPoint Point, LinkRoute? Link);
}
