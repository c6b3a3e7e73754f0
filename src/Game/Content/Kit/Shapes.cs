namespace Steplings.Content;

/// <summary>The plain pieces of which screens are made. Each method adds a child and returns it.</summary>
internal static class Shapes
{
    private const float OUTLINE = 4;

    /// <summary>The corner radius of the sprite "kit/rounded" as it is drawn.</summary>
    private const float SPRITE_RADIUS = 100;

    /// <summary>A rounded rectangle of one colour that fills the element that it is put on.</summary>
    public static Image Rounded(Color color, float radius) => new()
    {
        Sprite = Sprite.Load("kit/rounded"),
        Color = color,
        PixelsPerUnitMultiplier = SPRITE_RADIUS / radius,
    };

    extension(SceneObject parent)
    {
        /// <summary>A rounded rectangle of one colour that fills its parent until it is placed otherwise.</summary>
        public SceneObject AddRounded(string name, Color color, float radius) =>
            parent.AddElement(name).Stretched().With(Rounded(color, radius));

        /// <summary>A picture from the art folder, at its natural size.</summary>
        public SceneObject AddPicture(string name, string path)
        {
            var sprite = Sprite.Load(path);
            return parent.AddElement(name).Sized(sprite.Size.X, sprite.Size.Y).With(new Image { Sprite = sprite });
        }

        /// <summary>A picture from the icons folder, in a square.</summary>
        public SceneObject AddIcon(string name, string icon, float size) => parent.AddElement(name).Sized(size, size)
            .With(new Image { Sprite = Sprite.Load($"icons/{icon}"), KeepsAspect = true });

        /// <summary>
        /// A raised plate with an outline, a bevel and a light rim: the body of buttons, panels and cards.
        /// </summary>
        public SceneObject AddPlate(string name, Tone tone, float width, float height, float radius, float bevel = 9)
        {
            var plate = parent.AddElement(name).Sized(width, height);
            plate.AddRounded("Outline", tone.Outline, radius + OUTLINE).Stretched(-OUTLINE);
            plate.AddRounded("Bevel", tone.Bevel, radius);
            plate.AddRounded("TopStroke", tone.Rim, radius).Stretched(new Edges(0, bevel, 0, 0))
                .AddRounded("Top", tone.Face, radius - 3).Stretched(3);
            return plate;
        }

        /// <summary>A cream panel that keeps the pointer from what lies behind it.</summary>
        public SceneObject AddPanel(string name, float width, float height)
        {
            var panel = parent.AddPlate(name, Theme.Paper, width, height, radius: 40, bevel: 14);
            panel.Get<Image>("Bevel").BlocksPointer = true;
            return panel;
        }

        /// <summary>A wall of one colour, lit in the middle, that hides everything behind a screen.</summary>
        public SceneObject AddBackdrop(Color color) => parent.AddElement("Background").Stretched()
            .With(new Image { Sprite = Sprite.Load("kit/backdrop"), Color = color, BlocksPointer = true });

        /// <summary>A gradient over the whole parent. Stretched from a small texture, it saves megabytes.</summary>
        public SceneObject AddWash(string name, string art) =>
            parent.AddElement(name).Stretched().With(new RawImage { Texture = Sprite.Load(art).ToTexture(144, 320) });

        /// <summary>The veil over everything behind a screen.</summary>
        public SceneObject AddDimmer() =>
            parent.AddElement("Background").Stretched().With(new Image { Color = Theme.Dim, BlocksPointer = true })
                .With(new Veil());
    }
}
