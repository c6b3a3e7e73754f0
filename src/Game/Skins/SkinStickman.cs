using Halvorn.Framework.Events.Skins;

namespace Steplings;

/// <summary>The figure that the skins screen shows. It stands far from the level and wears the current skins.</summary>
public sealed class SkinStickman : Component
{
    private const float TURN_DURATION = 0.5f;

    /// <summary>Turned away to show the blocks on its back, which sit low enough for its head and shoulders to show.</summary>
    private static readonly Vector3 showingItsBlocks = new(0, 160, 0);

    private Vector3 initialRotation;
    private Tween? rotateTweener;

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
    }
}
