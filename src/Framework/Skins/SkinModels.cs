using System.Runtime.CompilerServices;
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

/// <summary>Shows skins on screens.</summary>
public static class SkinModels
{
    private const int BURST_PARTICLES = 50;

    /// <summary>The skins' meshes, made for a figure in a race, rounded for a showcase many times that size.</summary>
    private static readonly RuntimeLocal<ConditionalWeakTable<Mesh, Mesh>> roundedMeshes = new(() => []);

    /// <summary>
    /// Adds a skin's model to a holder on a canvas: at its pack's menu rotation, centred, and as large as fits the
    /// reference. The model is measured by itself, so the holder may be hidden or in the middle of an animation.
    /// </summary>
    /// <param name="sizeReference">An element whose shorter side gives the length of the model's longest.</param>
    /// <param name="isShowcase">
    /// The model is shown alone and large, where its few sides would show: see <see cref="Round"/>.
    /// </param>
    /// <returns>The model, or null for a skin that has nothing to show.</returns>
    public static SceneObject? Fit(
        string type, UnlockableSkin skin, SceneObject holder, SceneObject sizeReference, bool isShowcase = false)
    {
        if (HMath.GetBounds(skin.prefab).Size == Vector3.Zero)
            return null;

        var rotation = Quaternion.Euler(SkinsManager.instance.GetSkinPackMenuRotation(type));
        var model = skin.prefab.Copy(Vector3.Zero, rotation);
        if (isShowcase)
            Round(model);
        var bounds = HMath.GetBounds(model, superAccurate: true);
        var size = sizeReference.Rect.Size;
        float scale = HMath.GetFitScaleMultiplier(bounds, Bounds.Around(Vector3.Zero, new Vector3(size, size.X)));

        model.Name = "Model";
        model.SetParent(holder, keepWorldPose: false);
        model.LocalScale *= scale;
        model.LocalPosition = -bounds.Center * scale;
        HGameObject.SetLayer(model, "UI", recursive: true);
        return model;
    }

    /// <summary>
    /// Draws a copy of a skin's model from rounded copies of its meshes, shared by every showcase, for a size at which
    /// the corners of a ball of few sides would show. The skin itself keeps its own.
    /// </summary>
    public static void Round(SceneObject model)
    {
        foreach (var renderer in model.FindAllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                renderer.Mesh = roundedMeshes.Value.GetValue(mesh, original => original.Rounded());
        }
    }

    /// <summary>Lets an emitter burst in front of a skin that has just been won.</summary>
    public static void Celebrate(ParticleEmitter emitter, SceneObject over)
    {
        emitter.Object.Position = over.Position with { Z = emitter.Object.Position.Z };
        emitter.Emit(BURST_PARTICLES);
    }

    /// <summary>Swings an object to either side about its parent's vertical, without end and on real time.</summary>
    public static Tween Sway(SceneObject target, float degreesToEachSide = 15, float secondsEachWay = 3)
    {
        target.LocalEulerAngles -= Vector3.Up * degreesToEachSide;
        return target.TweenLocalRotation(Vector3.Up * 2 * degreesToEachSide, secondsEachWay, Turn.AddWorld)
            .Eased(Ease.InOutQuad).Looped(Tween.Forever, LoopMode.Yoyo).InRealTime();
    }
}
