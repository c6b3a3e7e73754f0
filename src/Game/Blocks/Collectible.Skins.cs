namespace Steplings;

// The block's model and colour, which follow the skins that the player wears.
public sealed partial class Collectible
{
    /// <summary>The block skin whose model it has; empty while it has its template's.</summary>
    private string skinId = "";

    /// <summary>It belongs to the stack of the figure that previews skins.</summary>
    public bool isForSkin { get; init; }

    public void SetColor(Color color, Color? overrideColor = null)
    {
        Color = color;
        block.colorable.meshRenderer.Materials[block.colorable.materialIndex] =
            SkinsMaterialManager.instance.GetMaterial(skinId, overrideColor ?? color);
    }

    /// <summary>Takes the model and the colour of the skins that the player wears.</summary>
    public void SetSkin()
    {
        ReplaceModel();
        SetColor(CharacterColorManager.instance.GetPlayerSkinColor());
    }

    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Skins.SkinChanged>(this, OnSkinChanged);
        if (isForSkin)
        {
            SetSkin();
            SetBlocksForSkin();
        }
        else
        {
            EventManager.AddListener<Events.Game.PlayerColorChange>(this, OnPlayerColorChanged);
        }
    }

    private void ReplaceModel()
    {
        var skin = SkinPacks.Current(SkinPacks.BLOCK);
        var parent = block.Object.Parent;
        HGameObject.DestroySafe(block.Object);
        (block, skinId) = (skin.prefab.Copy(parent).Get<Block>(), skin.id);
        UpdateColliders();
    }

    private void SetBlocksForSkin() => Object.LocalPosition = Object.LocalPosition with
    {
        Y = LevelGenerator.MeasureCollectibleHeight() * Object.SiblingIndex * Object.LocalScale.Y,
    };

    private void OnSkinChanged(Events.Skins.SkinChanged change)
    {
        if (change.type == SkinPacks.BLOCK)
        {
            ReplaceModel();
            SetColor(Color);
            if (isForSkin)
                SetBlocksForSkin();
        }
        else if (change.type == SkinPacks.COLOR && isForSkin)
        {
            SetColor(SkinPacks.ColorOf(change.skin));
        }
    }

    /// <summary>The player's blocks trade colours with those of a rival that had the player's new one.</summary>
    private void OnPlayerColorChanged(Events.Game.PlayerColorChange change)
    {
        if (initialColor is { } first)
            initialColor = Swapped(first);
        if (Swapped(Color) != Color)
            SetColor(Swapped(Color));

        Color Swapped(Color color) => color.Matches(change.newColor) ? change.oldColor
            : color.Matches(change.oldColor) ? change.newColor
            : color;
    }
}
