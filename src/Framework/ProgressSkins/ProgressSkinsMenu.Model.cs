using Halvorn.Framework.Utils;
using static Halvorn.Framework.ChestRoomSpecialRewardController;

namespace Halvorn.Framework;

// The gift's model. The layout's placeholder gives it its size, its lean and the material that is cut off at a height.
public sealed partial class ProgressSkinsMenu
{
    private const int MEASURED_TURNS = 8;

    private readonly List<Material> materials = [];
    private Placeholder? placeholder;

    /// <summary>In the world.</summary>
    private float rewardBottomY, rewardTopY;

    /// <summary>Draws what is still to be filled.</summary>
    public Material SilhouetteMaterial { private get; init; } = null!;

    private SceneObject itemParent => Object.Child("Panel/ItemParent");

    private SceneObject item => itemParent.Child("Item");

    private SceneObject gift => item.Children[0];

    /// <summary>The box that holds a model however it is turned about the vertical.</summary>
    private static Bounds GetSweptBounds(SceneObject model)
    {
        var bounds = HMath.GetBounds(model, superAccurate: true);
        for (int turn = 1; turn < MEASURED_TURNS; turn++)
        {
            model.LocalEulerAngles = Vector3.Up * 360 * turn / MEASURED_TURNS;
            bounds = bounds.Including(HMath.GetBounds(model, superAccurate: true));
        }

        return bounds;
    }

    private void CreateRewardObject(SceneObject template)
    {
        // The holder is popping in, and is measured as it will come to rest.
        var scale = itemParent.LocalScale;
        itemParent.LocalScale = Vector3.One;
        placeholder ??= new Placeholder(gift);
        item.DestroyChildren();

        // The model turns about its middle, wherever its own origin is.
        var turntable = new SceneObject("Gift", item);
        var model = template.Copy(item.Position, Quaternion.Identity, turntable);
        SkinModels.Round(model);
        model.LocalScale *= HMath.GetFitScaleMultiplier(GetSweptBounds(model), placeholder.Room);
        model.LocalRotation = placeholder.Rotation;
        model.Position = HMath.GetCenteredPosition(model, item.Position);
        var bounds = HMath.GetBounds(model, superAccurate: true);
        (rewardBottomY, rewardTopY) = (bounds.Min.Y, bounds.Max.Y);
        itemParent.LocalScale = scale;

        ReplaceMaterials(model, placeholder.Material);
        HGameObject.SetLayer(turntable, "UI", recursive: true);
        turntable.Add<ChestRoomSpecialRewardController>().Animate(ItemAnimation.ROTATE);
    }

    private void ReplaceMaterials(SceneObject model, Material skinUiMaterial)
    {
        materials.Clear();
        foreach (var renderer in model.FindAllBelow<MeshRenderer>())
        {
            var copies = renderer.Materials.ConvertAll(original =>
            {
                var copy = skinUiMaterial.Copy();
                (copy.Color, copy.Texture) = (original.Color with { A = 1 }, original.Texture ?? copy.Texture);
                return copy;
            });
            materials.AddRange(copies);
            renderer.Materials = [SilhouetteMaterial, .. copies];
        }
    }

    private void FillModel(float share)
    {
        foreach (var material in materials)
            material.Set(MaterialProperty.PlaneY, float.Lerp(rewardBottomY, rewardTopY, Maths.Clamp01(share)));
    }

    private sealed class Placeholder(SceneObject model)
    {
        public Bounds Room { get; } = HMath.GetBounds(model, superAccurate: true);

        public Quaternion Rotation { get; } = model.LocalRotation;

        public Material Material { get; } = model.GetBelow<MeshRenderer>().Material;
    }
}
