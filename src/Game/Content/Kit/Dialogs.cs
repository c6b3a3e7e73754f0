namespace Steplings.Content;

internal static class Dialogs
{
    extension(SceneObject parent)
    {
        /// <summary>A panel that pops in, with a ribbon across its top edge: the child "Title".</summary>
        public SceneObject AddDialog(
            string name, string titleKey, Tone tone, float width, float height, string table = CommonUi.TABLE)
        {
            var panel = parent.AddPanel(name, width, height).Animated();
            panel.AddRibbon("Title", tone, width - 210, 84).At(Anchor.Top, 0, 4)
                .AddCaption("", 40).Localized(titleKey, table);
            return panel;
        }

        /// <summary>
        /// A card that tells the player something: a band of light across its head, the child "Face/Band", with a round
        /// icon, the child "Icon", set on the band's middle. Every notice wears it, so that they read as one family.
        /// </summary>
        public SceneObject AddNotice(string name, string icon, float width, float height, float iconSize = NOTICE_ICON)
        {
            var card = parent.AddPanel(name, width, height);
            var face = card.AddElement("Face").Stretched(new Edges(3, 17, 3, 3)).With(new Mask { CornerRadius = 37 });
            var band = face.AddElement("Band").Across(Anchor.Top, -NOTICE_BAND / 2, NOTICE_BAND)
                .With(new Image { Color = Theme.Blue.Rim });
            band.AddRays(440, Color.White with { A = 0.5f }).At(0, 0);
            band.AddElement("Edge").Across(Anchor.Bottom, 2, 4).With(new Image { Color = Theme.Blue.Face });
            card.AddIcon("Icon", icon, iconSize).At(Anchor.Top, 0, -3 - NOTICE_BAND / 2);
            return card;
        }
    }

    /// <summary>The height of a notice's band, below which its words begin.</summary>
    public const float NOTICE_BAND = 104;

    private const float NOTICE_ICON = 96;
}
