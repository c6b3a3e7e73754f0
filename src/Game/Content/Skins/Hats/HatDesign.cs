using static Steplings.Content.EverydayHats;
using static Steplings.Content.LegendaryHats;
using static Steplings.Content.SillyHats;

namespace Steplings.Content;

/// <summary>How one hat looks. Its meshes are made when they are first needed, and then kept.</summary>
/// <param name="glass">A part that glows and pulses.</param>
internal sealed class HatDesign(string id, Func<Solid> shape, Func<Solid>? glass = null)
{
    public static IReadOnlyList<HatDesign> All { get; } =
    [
        new("cap", Cap) { Dye = Paints.CHERRY },
        new("party", Party),
        new("beanie", Beanie) { Dye = Paints.TEAL },
        new("top-hat", TopHat) { Dye = Paints.CHERRY },
        new("cowboy", Cowboy) { Dye = Paints.CHERRY },
        new("chef", Chef) { Dye = Paints.CHERRY },
        new("headphones", Headphones),
        new("hard-hat", HardHat) { Dye = Paints.GOLD },
        new("crown", Crown) { Dye = Paints.CHERRY },
        new("viking", Viking),
        new("wizard", Wizard) { Dye = Paints.VIOLET },
        new("pirate", Pirate) { Dye = Paints.CHERRY },
        new("lightbulb", Lightbulb, LightbulbGlass),
        new("angel", Angel) { IsOpen = true },
        new("unicorn", Unicorn) { IsOpen = true },
        new("knight", Knight) { Dye = Paints.CHERRY },
        new("sombrero", Sombrero) { Dye = Paints.CHERRY },
        new("duckling", Duckling),
        new("propeller", Propeller),
        new("bunny", Bunny),
        new("toadstool", Toadstool) { Dye = Paints.CHERRY },
        new("traffic-cone", TrafficCone),
        new("frog", Frog) { Dye = Paints.LEAF },
        new("ice-cream", IceCream),
        new("daisy", Daisy) { IsOpen = true },
        new("jester", Jester) { Dye = Paints.CHERRY },
    ];

    public string Id => id;

    /// <summary>
    /// The paint that gives way to the wearer's colour. From above, a wide hat is most of what shows of a racer.
    /// </summary>
    public uint? Dye { get; private init; }

    /// <summary>It leaves room for ears and feelers.</summary>
    public bool IsOpen { get; private init; }

    /// <summary>All that keeps its own colours.</summary>
    public Mesh Mesh => field ??= (Dye is null ? shape() : shape().Only(paint => !IsDye(paint))).ToMesh("Hat");

    public Mesh? Dyed => field ??= Dye is null ? null : shape().Only(IsDye).Painted(Color.White).ToMesh("Dyed");

    public Mesh? Glass => field ??= glass?.Invoke().ToMesh("Glass");

    /// <summary>Throws the shadow of the whole hat, dyed part and all, with a fraction of its triangles.</summary>
    public Mesh Shadow => field ??= shape().Simplified(BodyDesign.SHADOW_DETAIL).ToMesh("Hat shadow");

    private bool IsDye(Color paint) => paint == Color.Hex(Dye!.Value);
}
