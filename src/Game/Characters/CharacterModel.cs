namespace Steplings;

/// <summary>One selectable body of a figure. Its animator and block holders exist once it has been shown.</summary>
public sealed class CharacterModel : Component
{
    public string id = "";
    public bool isSkin;
    public bool isSkinPreview;
    public SceneObject collectiblesParent = null!;
    public SceneObject collectiblesBackupParent = null!;
    public Animator animator = null!;

    /// <summary>The key by which a "character" skin selects the model.</summary>
    public string ID => id;

    /// <summary>Its children are the carried blocks, the bottom one first.</summary>
    public SceneObject CollectiblesParent => collectiblesParent;

    /// <summary>Holds a block between being laid and returning to its stage.</summary>
    public SceneObject CollectiblesBackupParent => collectiblesBackupParent;

    public Animator Animator => animator;

    protected override void BeforeFirstFrame()
    {
        if (!isSkin || isSkinPreview)
            return;

        foreach (var body in Object.FindAllBelow<RigidBody>())
            body.IsKinematic = true;
    }
}
