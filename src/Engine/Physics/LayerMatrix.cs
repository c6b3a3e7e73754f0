namespace Halvorn.Engine;

/// <summary>Which layers meet which. It is symmetric, and at first all meet all.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] keptApart = new uint[32];

    public LayerMask MetBy(Layer layer) => new(~keptApart[layer.Index]);

    /// <summary>The layers that meet at least one of the given layers.</summary>
    public LayerMask Meeting(LayerMask layers)
    {
        uint meeting = 0;
        for (int layer = 0; layer < keptApart.Length; layer++)
        {
            if ((~keptApart[layer] & layers.Bits) != 0)
                meeting |= 1u << layer;
        }

        return new LayerMask(meeting);
    }

    public void Set(Layer layer, LayerMask others, bool meet)
    {
        for (int other = 0; other < keptApart.Length; other++)
        {
            if ((others.Bits & 1u << other) == 0)
                continue;

            SetOneWay(layer.Index, other, meet);
            SetOneWay(other, layer.Index, meet);
        }
    }

    private void SetOneWay(int from, int to, bool meet) =>
        keptApart[from] = meet ? keptApart[from] & ~(1u << to) : keptApart[from] | 1u << to;
}
