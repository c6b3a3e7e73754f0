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
        new("cap", Cap), new("party", Party), new("beanie", Beanie), new("top-hat", TopHat),
        new("cowboy", Cowboy), new("chef", Chef), new("headphones", Headphones), new("hard-hat", HardHat),
        new("crown", Crown), new("viking", Viking), new("wizard", Wizard),
        new("pirate", Pirate), new("lightbulb", Lightbulb, LightbulbGlass), new("angel", Angel),
        new("unicorn", Unicorn), new("knight", Knight), new("sombrero", Sombrero),
        new("duckling", Duckling), new("propeller", Propeller), new("bunny", Bunny),
        new("toadstool", Toadstool), new("traffic-cone", TrafficCone), new("frog", Frog),
        new("ice-cream", IceCream), new("daisy", Daisy), new("jester", Jester),
    ];

    public string Id => id;

    public Mesh Mesh => field ??= shape().ToMesh("Hat");

    public Mesh? Glass => field ??= glass?.Invoke().ToMesh("Glass");
}
