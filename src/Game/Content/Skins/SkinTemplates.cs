namespace Steplings.Content;

/// <summary>The templates of all skins, under the paths by which "config/skins.json" names them.</summary>
internal static class SkinTemplates
{
    /// <summary>For everything that is painted in colours of its own.</summary>
    private static readonly Material painted = new() { Name = "Painted" };

    /// <summary>Paint on a hat, which takes no shadow, as the body under it takes none.</summary>
    private static readonly Material worn = new() { Name = "Worn", ReceivesShadows = false };

    private static readonly Material glass = new() { Name = "Glass", Blend = Blend.Alpha, Gloss = 2.5f };

    private static readonly uint[] showcase = [0x2F9BFF, 0xFF5A6E, 0x4FD65C, 0xFFC629, 0xA34DF0, 0x30EEF5, 0xFF8A24];

    /// <summary>The materials of the blocks that are duller or shinier than the rest.</summary>
    public static SkinsMaterialManager.SpecialMaterial[] SpecialMaterials =>
    [
        .. BlockDesigns.All.Where(block => block.Gloss is not null)
            .Select(block => new SkinsMaterialManager.SpecialMaterial(block.Id, new()
            {
                Gloss = block.Gloss!.Value,
                ShadeTint = RacerColors.SHADE_TINT,
            })),
    ];

    public static void Register()
    {
        Register("Hats/default", _ => { });
        foreach (var hat in HatDesign.All)
            Register($"Hats/{hat.Id}", root => BuildHat(root, hat));
        foreach (var (index, body) in Cast.All.Index())
            Register($"Characters/{body.Id}", root => BuildCharacter(root, body, Showcase(index)));
        foreach (var (id, color) in RacerColors.All)
            Register($"Colors/{id}", root => BuildColor(root, color));
        foreach (var (index, block) in BlockDesigns.All.Index())
            Register($"Blocks/{block.Id}", root => BuildBlock(root, block, Showcase(index)));
    }

    private static void Register(string name, Action<SceneObject> build) =>
        Resources.Register($"Skins/{name}", () => Template.Create(name.Split('/')[^1], build));

    /// <summary>The colour in which menus show a model that takes its wearer's; neighbours on a page differ.</summary>
    private static Material Showcase(int index) =>
        new() { Color = Color.Hex(showcase[index % showcase.Length]) };

    private static void BuildHat(SceneObject root, HatDesign hat)
    {
        root.AddModel(hat.Mesh, worn).Get<MeshRenderer>().ShadowMesh = hat.Shadow;
        if (!hat.IsOpen)
            root.Add<HeadCover>();
        if (hat.Dye is { } dye)
            root.AddModel(hat.Dyed!, new Material { Color = Color.Hex(dye) }).Get<MeshRenderer>().CastsShadows = false;
        if (hat.Glass is { } bulb)
            root.AddModel(bulb, glass).Add<LightbulbSkin>();
    }

    /// <summary>A statue for the menus; figures hold their own body models and go by the id.</summary>
    private static void BuildCharacter(SceneObject root, BodyDesign body, Material skin)
    {
        root.Add(new CharacterModel { id = body.Id, isSkin = true });
        root.AddModel(body.SkinMesh, skin);
        root.AddModel(body.CostumeMesh, painted);
    }

    private static void BuildColor(SceneObject root, Color color)
    {
        root.Add(new MeshRenderer { Mesh = RacerColors.Drop, Material = new Material { Color = color } });
        root.AddModel(RacerColors.DropFace, painted);
    }

    private static void BuildBlock(SceneObject root, BlockDesign block, Material body)
    {
        body.Gloss = block.Gloss ?? body.Gloss;
        BlockTemplates.MakeBlock(root, root.Add(block.NewRenderer(body)));
        if (block.Trim is { } trim)
            root.AddModel(trim, painted).Get<MeshRenderer>().CastsShadows = false;
    }
}
