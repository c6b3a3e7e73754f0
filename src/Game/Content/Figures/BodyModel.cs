namespace Steplings.Content;

/// <summary>
/// Builds one body model of a figure. A figure holds a model for every character and shows one, so a hidden model is
/// only its two renderers until it is first switched on; then it gets its meshes, bones, ragdoll and animator.
/// </summary>
internal sealed class BodyModel : Component
{
    /// <summary>Like a racer's skin, it takes no shadow.</summary>
    private static readonly Material costumeMaterial = new() { Name = "Costume", ReceivesShadows = false };

    private BodyDesign design = BodyDesign.Plain;
    private bool isAssembled;

    /// <summary>Adds a model, named after the design's id, standing on its parent's origin and facing +z.</summary>
    /// <param name="skin">The material that takes the racer's colour.</param>
    public static CharacterModel AddTo(SceneObject parent, BodyDesign design, Material skin, bool isShown = true)
    {
        var root = new SceneObject(design.Id, parent);
        root.SetActive(false);
        new SceneObject("Skin", root).Add(new SkinnedMeshRenderer { Material = skin });

        // The skin throws the costume's shadow too.
        new SceneObject("Costume", root)
            .Add(new SkinnedMeshRenderer { Material = costumeMaterial, CastsShadows = false });

        var model = root.Add(new CharacterModel { id = design.Id });
        var body = root.Add(new BodyModel { design = design });
        if (isShown)
            body.Assemble();
        root.SetActive(isShown);
        return model;
    }

    protected override void Created()
    {
        if (!isAssembled)
            Assemble();
    }

    private void Assemble()
    {
        isAssembled = true;
        var bones = Skeleton.AddTo(Object);
        Dress("Skin", design.SkinMesh, design.DistantSkinMesh, bones);
        Object.Get<SkinnedMeshRenderer>("Skin").ShadowMesh = design.ShadowMesh;
        Dress("Costume", design.CostumeMesh, design.DistantCostumeMesh, bones);
        AddHatHolder(bones[(int)HumanBone.Head]);
        bones[Skeleton.CREST].Add<NotBodyPart>();
        Ragdoll.AddTo(bones);

        var model = Object.Get<CharacterModel>();
        model.collectiblesParent = AddBlockHolder("Collectibles", bones[Skeleton.BACK]);
        model.collectiblesBackupParent = AddBlockHolder("CollectiblesBackup", bones[Skeleton.BACK]);
        model.animator = Object.Add(new Animator { Controller = FigureAnimations.Controller });
    }

    /// <summary>Blocks keep their size, however large the figure that carries them is.</summary>
    private SceneObject AddBlockHolder(string name, SceneObject back) =>
        new(name, back) { LocalScale = Vector3.One / Object.Parent!.LocalScale };

    private void Dress(string part, Mesh mesh, Mesh distantMesh, SceneObject[] bones)
    {
        var renderer = Object.Get<SkinnedMeshRenderer>(part);
        (renderer.Mesh, renderer.DistantMesh, renderer.Bones) = (mesh, distantMesh, bones);
    }

    /// <summary>The holder is at the head's centre and stretched with it, so one hat fits every head.</summary>
    private void AddHatHolder(SceneObject head) => new SceneObject("Headgear", head)
    {
        LocalPosition = Skeleton.HeadCentreInBone,
        LocalScale = design.Physique.HeadScale,
    }.Add<NotBodyPart>();
}
