namespace Steplings.Content;

/// <summary>The game's two kinds of lettering. A label fills its parent until it is placed otherwise.</summary>
internal static class Lettering
{
    extension(SceneObject parent)
    {
        /// <summary>White, outlined and on one line: for everything over the world or on a colour.</summary>
        public SceneObject AddText(string name, string text, float size, Color? outline = null) =>
            parent.AddElement(name).Stretched().With(new Label
            {
                Text = text,
                FontSize = size,
                OutlineColor = outline ?? Theme.Ink,
                OutlineWidth = 0.11f,
                ShadowDrop = 0.07f,
            });

        /// <summary>Dark and wrapping: for sentences on cream.</summary>
        public SceneObject AddBodyText(string name, string text, float size) => parent.AddElement(name).Stretched()
            .With(new Label { Text = text, FontSize = size, Color = Theme.Ink, Wraps = true });
    }

    extension(SceneObject label)
    {
        /// <summary>Keeps the label showing a text in the selected language.</summary>
        public SceneObject Localized(string key, string table = Strings.TABLE) =>
            label.With(new LocalizedLabel(table, key));

        public SceneObject Aligned(Vector2 alignment)
        {
            label.Get<Label>().Alignment = alignment;
            return label;
        }

        /// <summary>Colours a label or an image.</summary>
        public SceneObject Tinted(Color color)
        {
            label.Get<Graphic>().Color = color;
            return label;
        }
    }
}
