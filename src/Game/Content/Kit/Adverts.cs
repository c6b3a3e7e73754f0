namespace Steplings.Content;

/// <summary>The marks by which the player knows that a press plays an advert.</summary>
internal static class Adverts
{
    extension(SceneObject parent)
    {
        /// <summary>A gold button with the play badge on its left; a caption takes the room beside that.</summary>
        public SceneObject AddAdButton(string name, float width, float height, Action? onClick) =>
            parent.AddAdButton(name, Theme.Gold, width, height, onClick);

        public SceneObject AddAdButton(string name, Tone tone, float width, float height, Action? onClick)
        {
            var button = parent.AddButton(name, tone, width, height, onClick);
            button.AddAdIcon(height * 0.58f).At(Anchor.Left, height * 0.52f, height * 0.05f);
            return button;
        }

        /// <summary>The play badge, the child "AdIcon". Grey under a spinner while no advert is ready.</summary>
        public SceneObject AddAdIcon(float size)
        {
            var icon = parent.AddIcon("AdIcon", "play-badge", size);
            icon.AddIcon("InactiveIcon", "play-badge", size).Hidden().Get<Image>().IsGreyScale = true;
            icon.AddIcon("LoadingIcon", "spinner", size * 0.7f).Hidden();
            return icon.With(new AdIcon());
        }
    }
}
