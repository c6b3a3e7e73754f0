using Halvorn.Framework.Events.Skins;

namespace Steplings;

/// <summary>The figure that the skins screen shows. It stands far from the level and wears the current skins.</summary>
public sealed class SkinStickman : Component
{
    private const float TURN_DURATION = 0.5f;

    /// <summary>Turned away to show the blocks on its back, which sit low enough for its head and shoulders to show.</summary>
    private static readonly Vector3 showingItsBlocks = new(0, 160, 0);

    /// <summary>
    /// How far the figure that shows its blocks looks back over its shoulder at the viewer, the spine taking a share
    /// and the head the rest: from behind it was a faceless ball.
    /// </summary>
    private const float MOST_GLANCE = 112;
    private const float SPINE_SHARE_OF_GLANCE = 0.35f;

    private Vector3 initialRotation;
    private Tween? rotateTweener;

    /// <summary>From 0, the figure's own pose, to 1, looking back while it shows its blocks.</summary>
    private float glance;
    private float glanceTarget;
    private readonly Dictionary<SceneObject, (Quaternion Set, Quaternion Posed)> glancingBones = [];

    /// <summary>The material that shows the figure's colour: the template's, and then the latest copy.</summary>
    public required Material originalMaterial { get; set; }

    /// <summary>One for each character skin. The first is the one that the template shows.</summary>
    public required CharacterModel[] characterModels { get; init; }

    public CharacterModel activeCharacterModel { get; private set; } = null!;

    protected override void BeforeFirstFrame()
    {
        initialRotation = Object.EulerAngles;
        EventManager.AddListener<SkinChanged>(this, change => Wear(change.type));
        EventManager.AddListener<SkinPreviewStart>(this, OnSkinPreviewStart);

        activeCharacterModel = characterModels[0];
        Wear(SkinPacks.CHARACTER);
        Wear(SkinPacks.COLOR);
        Wear(SkinPacks.HAT);
    }

    private void Wear(string pack)
    {
        var skin = SkinPacks.Current(pack);
        if (pack == SkinPacks.HAT)
            activeCharacterModel.PutOnHat(skin);
        else if (pack == SkinPacks.COLOR)
            originalMaterial = Dressing.Recolor(Object, originalMaterial, SkinPacks.ColorOf(skin));
        else if (pack == SkinPacks.CHARACTER)
            SetCharacterModel(SkinPacks.ModelIdOf(skin));
    }

    private void SetCharacterModel(string id)
    {
        activeCharacterModel = activeCharacterModel.SwitchTo(id, characterModels) ?? activeCharacterModel;
        foreach (var body in Object.FindAllBelow<RigidBody>())
            body.IsKinematic = true;
    }

    private void OnSkinPreviewStart(SkinPreviewStart preview)
    {
        rotateTweener?.Kill();
        rotateTweener =
            Object.TweenRotation(preview.type == SkinPacks.BLOCK ? showingItsBlocks : initialRotation, TURN_DURATION);
        glanceTarget = preview.type == SkinPacks.BLOCK ? 1 : 0;
    }

    /// <summary>After the animation has posed the figure, turns its spine and head towards the camera.</summary>
    protected override void LateFrame()
    {
        glance = Maths.MoveTowards(glance, glanceTarget, GameTime.DeltaTime / TURN_DURATION);
        if (glance <= 0 && glancingBones.Count == 0)
            return;

        var animator = activeCharacterModel.Animator;
        var (spine, head) = (animator.GetBone(HumanBone.Spine), animator.GetBone(HumanBone.Head));
        var face = Flat(Object.Child("Model").Forward);
        var toCamera = Camera.Main is { } camera ? Flat(camera.Object.Position - head.Position) : face;
        float towards = MathF.Atan2(Vector3.Cross(face, toCamera).Y, Vector3.Dot(face, toCamera))
            * Maths.RadiansToDegrees;
        float turn = Math.Clamp(towards, -MOST_GLANCE, MOST_GLANCE) * Ease.InOutQuad.Evaluate(glance);
        Turn(spine, turn * SPINE_SHARE_OF_GLANCE);
        Turn(head, turn * (1 - SPINE_SHARE_OF_GLANCE));
        if (glance <= 0)
            glancingBones.Clear();

        static Vector3 Flat(Vector3 direction) => Vector3.Normalize(direction with { Y = 0 });
    }

    /// <summary>
    /// Turns a bone about its own vertical from its pose of this frame. Where the animation left the bone as the
    /// last frame set it, the turn starts again from the pose under it rather than adding up.
    /// </summary>
    private void Turn(SceneObject bone, float degrees)
    {
        var posed = glancingBones.TryGetValue(bone, out var last) && bone.LocalRotation == last.Set
            ? last.Posed
            : bone.LocalRotation;
        bone.LocalRotation = posed * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Maths.DegreesToRadians);
        glancingBones[bone] = (bone.LocalRotation, posed);
    }
}
