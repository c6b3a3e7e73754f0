namespace Halvorn.Engine;

/// <summary>The words in which layouts are written. Each returns the object, so that they chain.</summary>
public static class Layouts
{
    /// <summary>A root canvas with its camera, the child "Camera". Higher orders lie in front.</summary>
    public static Canvas AddRootCanvas(this SceneObject sheet, int order)
    {
        sheet.Layer = Layer.Ui;
        sheet.Add<Rect>();
        return sheet.Add(new Canvas { Camera = new SceneObject("Camera", sheet).Add(new Camera { Order = order }) });
    }

    extension(SceneObject element)
    {
        public Rect Rect => (Rect?)element.Placement ?? element.Get<Rect>();

        /// <summary>A new last child with a rectangle, in the middle and without size.</summary>
        public SceneObject AddElement(string name) => new SceneObject(name, element).With(new Rect());

        /// <summary>Adds a component.</summary>
        public SceneObject With(Component component) => element.Add(component).Object;

        public SceneObject Sized(float width, float height)
        {
            element.Rect.Size = new Vector2(width, height);
            return element;
        }

        /// <summary>Puts the element's pivot at an offset from the middle of its parent.</summary>
        public SceneObject At(float x, float y) => element.At(Anchor.Center, x, y);

        /// <summary>
        /// Puts the element's pivot at an offset from a point of its parent; see <see cref="Anchor"/>.
        /// </summary>
        public SceneObject At(Vector2 anchor, float x, float y)
        {
            var rect = element.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, new Vector2(x, y));
            return element;
        }

        public SceneObject Pivoted(Vector2 pivot)
        {
            element.Rect.Pivot = pivot;
            return element;
        }

        /// <summary>Makes the element fill its parent but for a margin.</summary>
        public SceneObject Stretched(float margin = 0) => element.Stretched(new Edges(margin));

        /// <inheritdoc cref="Stretched(SceneObject, float)"/>
        public SceneObject Stretched(Edges margins)
        {
            var rect = element.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            (rect.OffsetMin, rect.OffsetMax) = (margins.Min, -margins.Max);
            return element;
        }

        /// <summary>
        /// Makes the element a band across its parent, its pivot <paramref name="y"/> above the anchor.
        /// </summary>
        public SceneObject Across(Vector2 anchor, float y, float height, float margin = 0)
        {
            var rect = element.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 });
            (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(-2 * margin, height), new Vector2(0, y));
            return element;
        }

        /// <summary>Turns the element anticlockwise.</summary>
        public SceneObject Tilted(float degrees)
        {
            element.LocalEulerAngles = new Vector3(0, 0, degrees);
            return element;
        }

        /// <summary>Makes the element start switched off.</summary>
        public SceneObject Hidden()
        {
            element.SetActive(false);
            return element;
        }
    }
}
