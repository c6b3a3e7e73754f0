namespace Steplings.Content;

/// <summary>The models of one world. Its colours are those of the world of the same name in "road-map.json".</summary>
/// <param name="decorations">
/// In the units of a stage: each stands on y = 0, within <see cref="Decoration.RADIUS"/> and below
/// <see cref="Decoration.HEIGHT"/>, with its best side towards -z.
/// </param>
/// <param name="towers">Three pieces of backdrop, each about 7 wide, with the shoulder at y = 0.</param>
internal sealed class WorldDesign(string name, Func<Solid[]> decorations, Func<Solid[]> towers)
{
    public static IReadOnlyList<WorldDesign> All { get; } =
    [
        MeadowWorld.Design, BeachWorld.Design, CandyWorld.Design, SnowWorld.Design, NightWorld.Design,
        BonusWorld.Design, ChallengeWorld.Design, EditorWorld.Design,
    ];

    public string Name => name;

    /// <summary>The design of the world of that name, if there is one, found without allocating.</summary>
    public static WorldDesign? Named(string? name)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Name == name)
                return All[i];
        }

        return null;
    }

    /// <summary>Each decoration, with a coarse copy that throws its shadow.</summary>
    public (Mesh Model, Mesh Shadow)[] Decorations => field ??= Array.ConvertAll(decorations(), Decoration.ToMeshes);

    public Mesh[] Buildings => field ??= Building.Arrange(towers());

    /// <summary>The pattern of its floors, which the world's tint colours.</summary>
    public Texture Floor => field ??= FloorPatterns.For(name);
}
