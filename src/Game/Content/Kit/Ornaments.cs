namespace Steplings.Content;

/// <summary>What dresses a screen up. Each method adds a child and returns it.</summary>
internal static class Ornaments
{
    private const string TITLE = "STEPLINGS";
    private const float TITLE_SIZE = 86;

    extension(SceneObject parent)
    {
        /// <summary>A plate with swallow tails that reach half its height, at most 50, beyond each end.</summary>
        public SceneObject AddRibbon(string name, Tone tone, float width, float height)
        {
            var ribbon = parent.AddPlate(name, tone, width, height, radius: 22, bevel: 10);
            float size = MathF.Min(height * 0.8f, 90);
            foreach (int side in (int[])[-1, 1])
            {
                var tail = ribbon.AddPicture("Tail", "kit/ribbon-tail").Sized(size, size).Tinted(tone.Bevel);
                tail.At(side * (width + size * 0.1f) / 2, size * 0.26f - height / 2).SiblingIndex = 0;
                tail.LocalScale = new Vector3(-side, 1, 1);
            }

            return ribbon;
        }

        /// <summary>A slowly turning burst of light.</summary>
        public SceneObject AddRays(float size, Color color) =>
            parent.AddPicture("Rays", "kit/rays").Sized(size, size).Tinted(color)
                .With(new RotatingUiElement { period = 20 });

        /// <summary>The red dot which says that something waits behind a button.</summary>
        public SceneObject AddDot(string name)
        {
            var dot = parent.AddRounded(name, Theme.Red.Outline, 20).At(0, 0).Sized(40, 40);
            dot.AddRounded("Face", Theme.Red.Face, 16).Stretched(4);
            dot.AddText("Text", "!", 25, Theme.Red.Outline).Stretched(4);
            return dot;
        }

        /// <summary>A dark, clear capsule that keeps lettering legible over any world.</summary>
        public SceneObject AddPill(string name, float width, float height) =>
            parent.AddRounded(name, Theme.Ink with { A = 0.78f }, height / 2).At(0, 0).Sized(width, height);

        /// <summary>The game's name, about 520 wide, with each letter a step higher than the one before.</summary>
        public SceneObject AddLogo()
        {
            var title = parent.AddElement("Title").With(new HorizontalLayout { Spacing = 6 });
            for (int i = 0; i < TITLE.Length; i++)
            {
                var holder = title.AddElement("Letter");
                var letter = holder.AddText("Text", TITLE[i].ToString(), TITLE_SIZE).Get<Label>();
                (letter.Swell, letter.OutlineWidth, letter.ShadowDrop) = (0.03f, 0.075f, 0.1f);
                (letter.Color, letter.ShrinksToFit) = (i < "STEP".Length ? Theme.Gold.Face : Color.White, false);
                holder.Sized(letter.PreferredSize.X, 0);
                letter.Object.At(0, (i - TITLE.Length / 2) * 9).Tilted(i % 2 == 0 ? 3 : -1);
            }

            return title;
        }
    }
}
