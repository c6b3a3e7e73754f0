namespace Steplings;

// The body model, the colour, the name and the hat.
public abstract partial class Character
{
    private const float NAME_SHADE = 0.62f;

    /// <summary>The floating name; its child "Text" carries the label.</summary>
    public SceneObject nameTransform { get; set; } = null!;

    /// <summary>The material that shows the figure's colour: the template's, and then the figure's own copy.</summary>
    public Material originalMaterial { get; set; } = null!;

    /// <summary>One for each character skin. The first is the one that the template shows.</summary>
    public CharacterModel[] characterModels { get; set; } = [];

    public CharacterModel activeCharacterModel { get; private set; } = null!;

    /// <summary>Blocks and steps of this colour are the figure's.</summary>
    public Color color { get; private set; }

    private WorldLabel nameLabel => nameTransform.Get<WorldLabel>("Text");

    public static UnlockableSkin GetRandomSkin(string type) =>
        SkinsManager.instance.GetSkin(type, HRandom.Index(SkinsManager.instance.GetSkinCount(type)));

    /// <summary>Changes the body; the hat comes along, and the stack is made anew.</summary>
    public void SetCharacterModel(string id)
    {
        int blocks = GetCollectiblesCount();
        if (activeCharacterModel.SwitchTo(id, characterModels) is not { } chosen)
            return;

        activeCharacterModel = chosen;
        stack.DestroyChildren();
        AddExtraBlocks(blocks, animate: false);
        MountSplash();
        ragdollController.Init();
    }

    public void SetColor(Color color)
    {
        this.color = color;
        originalMaterial = Dressing.Recolor(Object, originalMaterial, color);

        // A costume and a hat may leave little of the body to be seen.
        nameLabel.OutlineColor = Color.Lerp(color, Color.Black, NAME_SHADE);
    }

    public void SetName(string name) => nameLabel.Text = name;

    public void SetHeadgearSkin(UnlockableSkin skin) => activeCharacterModel.PutOnHat(skin);
}
