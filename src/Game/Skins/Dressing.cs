using System.Runtime.InteropServices;

namespace Steplings;

/// <summary>How skins are put on a figure, be it a racer or the one that the skins screen shows.</summary>
internal static class Dressing
{
    extension(CharacterModel model)
    {
        private SceneObject? headgear => model.Animator.GetBone(HumanBone.Head).FindChild("Headgear");

        /// <summary>How high the hat reaches in the world; null for a model that wears none.</summary>
        public float? HatTop => model.headgear is { Children.Count: > 0 } holder ? HMath.GetBounds(holder).Max.Y : null;

        /// <summary>
        /// Replaces the hat; its part "Dyed" takes the body's material. A model without a holder wears none.
        /// </summary>
        public void PutOnHat(UnlockableSkin skin)
        {
            if (model.headgear is not { } holder)
                return;

            holder.DestroyChildren();
            var (hat, body) = (skin.prefab.Copy(holder), model.Object.Child("Skin"));
            hat.FindChild("Dyed")?.Get<Renderer>().Material = body.Get<Renderer>().Material;

            // An outline round the body alone would cut across the hat.
            if (body.Find<OutlinedObject>() is { } outline)
            {
                var (mode, color, width) = (outline.OutlineMode, outline.OutlineColor, outline.OutlineWidth);
                hat.Add(new OutlinedObject { OutlineMode = mode, OutlineColor = color, OutlineWidth = width });
            }

            if (body.Find<SeenThrough>() is { } seenThrough)
                hat.Add(new SeenThrough { Color = seenThrough.Color });
        }

        /// <summary>Shows another of the figure's models in this one's place; the hat comes along.</summary>
        /// <returns>The model now shown, or null if nothing changed.</returns>
        public CharacterModel? SwitchTo(string id, CharacterModel[] models)
        {
            var chosen = Array.Find(models, candidate => candidate.ID == id);
            if (chosen is null || chosen == model || model.headgear is not { } oldHolder)
                return null;

            model.Object.SetActive(false);
            chosen.Object.SetActive(true);
            foreach (var hat in oldHolder.Children.ToArray())
            {
                if (chosen.headgear is { } holder)
                    hat.SetParent(holder, keepWorldPose: false);
                else
                    hat.Destroy();
            }

            return chosen;
        }
    }

    /// <summary>Colours a figure's body models, also the hidden ones, since one of them may be chosen later.</summary>
    /// <returns>The tinted copy that has taken the place of the material.</returns>
    public static Material Recolor(SceneObject figure, Material material, Color color)
    {
        var tinted = material.Copy();
        HColor.SetMaterialColor(tinted, color);
        foreach (var renderer in figure.Child("Model").FindAllBelow<MeshRenderer>(includeInactive: true))
            CollectionsMarshal.AsSpan(renderer.Materials).Replace(material, tinted, comparer: null);
        return tinted;
    }
}
