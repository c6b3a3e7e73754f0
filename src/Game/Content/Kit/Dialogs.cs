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
    }
}
