/*
 * Sets up a pooled stretch of the map for whichever ten levels its index stands for. OnCreate
 * finds the parts and copies the material and mesh, Init then numbers the buttons, colours the
 * ground and scatters decorations, and OnRecycle undoes what would go on running or stay placed.
 * OnPaletteChanged recolours at once but replaces decorations only when the world itself has
 * changed.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>One world's stretch of the road map: ten level buttons on a decorated ground, one unit long.</summary>
public sealed partial class RoadMapChunk : ReusableObject
{
    public const int LEVEL_COUNT = 10;

    public const float BUTTON_SCALE = 0.1f;

    public static readonly HRandom.Domain<float> BUTTON_SCALE_MULTIPLIER_RANGE = new(0.8f, 1);

    private int index;
    private string worldName = "";
    private List<RoadMapLevelButton> buttons = [];
    private Material groundMaterial = null!;
    private Mesh gradient = null!;

    /// <summary>
    /// Index 0 starts at level 1 and index 2 at level 21, which then covers 21 to 30.
    /// </summary>
    private int firstLevel => index * LEVEL_COUNT + 1;

    private RoadMapManager.World world => RoadMapManager.instance.GetWorld(firstLevel);

    public int GetIndex() => index;

    /// <summary>The button of a level; null when the level lies on another chunk.</summary>
    public SceneObject? GetButton(int levelNumber) => buttons.Find(button => button.GetNumber() == levelNumber)?.Object;

    /// <summary>Makes this the chunk of that index, as a player who has reached a level sees it.</summary>
    public void Init(int index, int levelNumber)
    {
        StopRoutines();
        this.index = index;
        foreach (var (place, button) in buttons.Index())
        {
            button.Init(firstLevel + place, levelNumber);
            button.Object.LocalScale = new Vector3(HRandom.Range(BUTTON_SCALE_MULTIPLIER_RANGE) * BUTTON_SCALE);
        }

        // Remembered so that OnPaletteChanged can tell a change of world from a mere change of
        // colours.
        worldName = world.name;
        InitGroundMaterials();
        InitDecorations();
    }

    public void OnPaletteChanged()
    {
        InitGroundMaterials();
        if (worldName == world.name)
            return;

        worldName = world.name;
        // Drops a reset still waiting for its frame, so that only the latest world's decorations
        // are laid out.
        StopRoutines();
        StartRoutine(ResetDecorations(world));
    }

    public override void OnCreate()
    {
        buttons = Object.Child("Buttons").FindAllBelow<RoadMapLevelButton>();
        decorationsParent = Object.Child("Decorations");

        var ground = Object.Get<MeshRenderer>("Ground");
        // The chunk recolours its own copies; writing to the shared material or mesh would
        // recolour other chunks as well.
        ground.Material = groundMaterial = ground.Material.Copy();
        var border = Object.Get<MeshRenderer>("Gradient");
        border.Mesh = gradient = border.Mesh!.Copy();
    }

    public override void OnRecycle()
    {
        StopRoutines();
        buttons.ForEach(button => button.StopPulse());
        RecycleDecorations();
    }

    private void InitGroundMaterials()
    {
        var own = world.roadMapBackgroundColor;
        var next = RoadMapManager.instance.GetWorld(firstLevel + LEVEL_COUNT).roadMapBackgroundColor;
        groundMaterial.Color = own;
        // The first two vertices take this world's colour, the next two that of the following ten
        // levels, and the rest are clear. The mesh's vertex order therefore matters.
        gradient.Colors = [.. gradient.Positions.Select((_, i) => i < 2 ? own : i < 4 ? next : Color.Clear)];
    }
}
