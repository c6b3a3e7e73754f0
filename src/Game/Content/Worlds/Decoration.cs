namespace Steplings.Content;

/// <summary>Shows another of its world's models whenever the pool hands it out.</summary>
internal sealed class Decoration : ReusableObject
{
    /// <summary>On a stage, in world units.</summary>
    public const float RADIUS = 1.1f, HEIGHT = 3.2f;

    /// <summary>The scale at which a stage places its decorations.</summary>
    private const float STAGE_SCALE = 4;

    /// <summary>The road map leaves room for a model that is 1 across.</summary>
    private const float MAP_ENLARGEMENT = 2.2f;

    private const float SOLID_RADIUS = 0.6f;

    /// <summary>The size of the smallest part of a decoration that its shadow keeps.</summary>
    private const float SHADOW_DETAIL = 0.08f;

    private static readonly Material material = new() { Name = "Decoration", Gloss = 0.45f };

    /// <summary>The models take turns, so that neighbours differ.</summary>
    private static readonly RuntimeLocal<int> turn = new();

    private WorldDesign design = null!;
    private SceneObject model = null!;

    public static SceneObject CreateTemplate(WorldDesign design) => Template.Create(design.Name, root =>
    {
        var model = new SceneObject("Model", root).With(new MeshRenderer { Material = material });
        BlobShadow.AddTo(model, 0.31f);
        root.Add(new Decoration { design = design, model = model });

        var body = new SceneObject("Body", root) { Layer = Layers.Fences };
        body.Add(new CapsuleCollider
        {
            Center = Vector3.Up * 1 / STAGE_SCALE,
            Radius = SOLID_RADIUS / STAGE_SCALE,
            Height = 4 / STAGE_SCALE,
        });
        body.Add(new NavObstacle { Radius = SOLID_RADIUS, Carves = true });
    });

    public static (Mesh Model, Mesh Shadow) ToMeshes(Solid model)
    {
        var placed = model.Scaled(1 / STAGE_SCALE);
        return (placed.ToMesh("Decoration"), placed.Simplified(SHADOW_DETAIL).ToMesh("Decoration shadow"));
    }

    public override void OnStart()
    {
        bool isOnMap = Object.FindAbove<RoadMapChunk>() is not null;
        var renderer = model.Get<MeshRenderer>();
        (renderer.Mesh, renderer.ShadowMesh) = design.Decorations[turn.Value++ % design.Decorations.Length];
        model.LocalScale = new Vector3(isOnMap ? MAP_ENLARGEMENT : 1);
        model.Child("Shadow").SetActive(isOnMap);

        // The road map leaves all that it gives back on the default layer.
        var body = Object.Child("Body");
        body.Layer = Layers.Fences;
        body.SetActive(!isOnMap);
    }

    /// <summary>Takes back most of the random turn, or a flat thing would be seen edge-on or from behind.</summary>
    protected override void LateFrame() =>
        model.LocalEulerAngles = new Vector3(0, -0.75f * Maths.DeltaAngle(0, Object.EulerAngles.Y), 0);
}
