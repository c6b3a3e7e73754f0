namespace Steplings.Content;

/// <summary>Screens, and the things on them that can be pressed.</summary>
internal static class Controls
{
    extension(SceneObject parent)
    {
        /// <summary>A screen that fills the canvas, named after its class. It starts active, to subscribe.</summary>
        public T AddScreen<T>(T screen)
            where T : UiElement =>
            parent.AddElement(screen.GetType().Name).Stretched().With(new CanvasGroup()).Add(screen);

        /// <summary>A chunky button without anything on it yet; see <see cref="AddCaption"/>.</summary>
        public SceneObject AddButton(string name, Tone tone, float width, float height, Action? onClick)
        {
            var look = new DefaultUiButton
            {
                roundness = 0.68f,
                innerStrokeThickness = 3,
                bevelThickness = MathF.Min(9, height * 0.11f),
            };
            float radius = MathF.Min(width, height) * look.roundness / 2;
            var button = parent.AddPlate(name, tone, width, height, radius, look.bevelThickness).With(look);
            var face = button.Child("TopStroke/Top");
            face.AddElement("Gloss").Stretched(new Edges(5, height * 0.44f, 5, 3)).With(new Image
            {
                Sprite = Sprite.Load("kit/gloss"),
                PixelsPerUnitMultiplier = 32 / (radius - 6),
            });
            return button.Pressable(onClick);
        }

        /// <summary>A square button with an icon.</summary>
        public SceneObject AddIconButton(string name, Tone tone, string icon, float size, Action? onClick)
        {
            var button = parent.AddButton(name, tone, size, size, onClick);
            button.AddIcon("Icon", icon, size * 0.68f).At(0, size * 0.05f);
            return button;
        }

        /// <summary>The red cross on a panel's top right corner.</summary>
        public SceneObject AddCloseButton(Action onClick) =>
            parent.AddIconButton("CloseButton", Theme.Red, "close", 68, onClick).At(Anchor.TopRight, -18, -18);
    }

    extension(SceneObject element)
    {
        /// <summary>Letters a button or plate in its own tone, and returns the label, the child "Text".</summary>
        public SceneObject AddCaption(string text, float? size = null) => element
            .AddText("Text", text, size ?? element.Rect.Size.Y * 0.42f, element.Get<Image>("Outline").Color)
            .Stretched(new Edges(element.FindChild("AdIcon") is null ? 20 : element.Rect.Size.Y * 0.9f, 9, 20, 0));

        /// <summary>Makes any element a button that answers with a squeeze and a click.</summary>
        public SceneObject Pressable(Action? onClick)
        {
            element.Add<Button>().Clicked += onClick;
            return element.With(new AnimatedUiElement { clickable = true });
        }

        /// <summary>Makes the element pop in and shrink out with its screen, and draw the eye if important.</summary>
        public SceneObject Animated(AnimatedUiElement.Importance importance = AnimatedUiElement.Importance.NORMAL)
        {
            (element.Find<AnimatedUiElement>() ?? element.Add<AnimatedUiElement>()).importance = importance;
            return element;
        }
    }
}
