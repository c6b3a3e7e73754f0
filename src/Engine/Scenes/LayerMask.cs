/*
 * Holds layers as the bits of one number, bit n for the layer with index n, which 32 bits cover
 * because Layer allows no more.
 */
namespace Halvorn.Engine;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        uint bits = 0;
        // Default and UI give 1 | 2 = 3; repeats change nothing.
        foreach (var layer in layers)
            bits |= 1u << layer.Index;
        return new LayerMask(bits);
    }

    public bool Contains(Layer layer) => (Bits & 1u << layer.Index) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);
}
