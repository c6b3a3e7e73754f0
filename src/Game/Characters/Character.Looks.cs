using System.Runtime.InteropServices;

namespace Steplings;

// The body model, the colour, the name and the hat.
public abstract partial class Character
{
    /// <summary>The floating name; its child "Text" carries the label.</summary>
    public SceneObject nameTransform { get; set; } = null!;

    /// <summary>The material that shows the figure's colour: the template's, and then the figure's own copy.</summary>
    public Material originalMaterial { get; set; } = null!;

    /// <summary>One for each character skin. The first is the one that the template shows.</summary>
    public CharacterModel[] characterModels { get; set; } = [];

    public CharacterModel activeCharacterModel { get; private set; } = null!;

    /// <summary>Blocks and steps of this colour are the figure's.</summary>
    public Color color { get; private set; }

    private SceneObject? Headgear => Animator.GetBone(HumanBone.Head).FindChild("Headgear");

    public static UnlockableSkin GetRandomSkin(string type) =>
        SkinsManager.instance.GetSkin(type, HRandom.Index(SkinsManager.instance.GetSkinCount(type)));

    /// <summary>Changes the body; the hat comes along, and the stack is made anew.</summary>
    public void SetCharacterModel(string id)
    {
        if (id == activeCharacterModel.ID || Headgear is not { } oldHeadgear)
            return;

        int blocks = GetCollectiblesCount();
        activeCharacterModel.Object.SetActive(false);
        if (Array.Find(characterModels, model => model.ID == id) is not { } chosen)
            return;

        (activeCharacterModel = chosen).Object.SetActive(true);
        foreach (var hat in oldHeadgear.Children.ToArray())
            hat.SetParent(Headgear, keepWorldPose: false);
        Stack.DestroyChildren();
        AddExtraBlocks(blocks, animate: false);
        MountSplash();
        ragdollController.Init();
    }

    /// <summary>Colours the hidden body models too, since one of them may be chosen later.</summary>
    public void SetColor(Color color)
    {
        this.color = color;
        var tinted = originalMaterial.Copy();
        HColor.SetMaterialColor(tinted, color);
        foreach (var renderer in Object.Child("Model").FindAllBelow<SkinnedMeshRenderer>(includeInactive: true))
            CollectionsMarshal.AsSpan(renderer.Materials).Replace(originalMaterial, tinted, comparer: null);
        originalMaterial = tinted;
    }

    public void SetName(string name) => nameTransform.Get<WorldLabel>("Text").Text = name;

    public void SetHeadgearSkin(UnlockableSkin skin)
    {
        if (Headgear is not { } holder)
            return;

        holder.DestroyChildren();
        skin.prefab.Copy(holder);
    }
}
