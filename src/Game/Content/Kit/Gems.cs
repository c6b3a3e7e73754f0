namespace Steplings.Content;

/// <summary>Amounts of gems, as prices and rewards show them.</summary>
internal static class Gems
{
    extension(SceneObject parent)
    {
        /// <summary>
        /// A gem, "Icon", and a number, "Text", which stay centred together however long the number is.
        /// </summary>
        /// <param name="size">Of the lettering.</param>
        public SceneObject AddGemAmount(string name, string amount, float size, Color? outline = null)
        {
            var group = parent.AddElement(name).Sized(size * 4, size * 1.3f)
                .With(new HorizontalLayout { Spacing = size * 0.22f });
            group.AddIcon("Icon", "gem", size * 1.25f);
            group.AddText("Text", amount, size, outline).At(0, 0).Sized(size * 2, size * 1.3f)
                .With(new SizeFitter { FitsWidth = true });
            return group;
        }

        /// <summary>A heap with one gem on top and one more in each row below.</summary>
        public SceneObject AddGemPile(string name, int rows, float gemSize)
        {
            var pile = parent.AddElement(name);
            for (int row = 0; row < rows; row++)
            {
                // From the outside in, so that the middle of a row lies on top.
                var columns = Enumerable.Range(0, row + 1).Select(index => index - row / 2f);
                foreach (float column in columns.OrderByDescending(MathF.Abs))
                {
                    pile.AddIcon("Gem", "gem", gemSize).Tilted(column * -16)
                        .At(column * gemSize * 0.66f, ((rows - 1) / 2f - row) * gemSize * 0.42f);
                }
            }

            return pile;
        }
    }
}
