namespace Steplings.Content;

/// <summary>What the screens with a prize to wait for have in common.</summary>
internal static class Prizes
{
    private const float CLOCK_HEIGHT = 52;

    extension(SceneObject screen)
    {
        /// <summary>The size for a screen's skin models, and the stars that burst from one that is won.</summary>
        public void AddSkinPrizeHelpers(float modelSize)
        {
            screen.AddElement("Helpers").AddElement("SkinScaleHelper").Sized(modelSize, modelSize);
            screen.AddElement("Effects").AddElement("SkinEffect").With(new ParticleEmitter
            {
                Material = Celebration.ParticleMaterial("kit/sparkle"),
                Shape = EmitterShape.Circle(20),
                Speed = (250, 1100),
                Drag = 4,
                Gravity = 260,
                Lifetime = (0.9f, 1.5f),
                Size = (32, 72),
                Spin = (40, 200),
                SizeOverLife = new Curve(new(0, 1), new(0.6f, 0.9f), new(1, 0)),
                Palette = [Color.White, Theme.Gold.Face, Theme.Gold.Rim],
                UsesRealTime = true,
            });
        }
    }

    extension(SceneObject parent)
    {
        /// <summary>A capsule named "Time" with a ticking clock and room for the time left.</summary>
        public SceneObject AddCountdown(float width, float textSize, Color color)
        {
            var time = parent.AddRounded("Time", color, CLOCK_HEIGHT / 2).At(0, 0).Sized(width, CLOCK_HEIGHT);
            var clock = time.AddPicture("Clock", "kit/clock-face").Sized(64, 64).At(Anchor.Left, 22, 0);
            clock.AddPicture("Hand", "kit/clock-hand").Stretched();
            time.AddText("Text", "", textSize).Stretched(new Edges(60, 2, 18, 0));
            return time.With(new CanvasGroup()).With(new CountdownClock());
        }

        /// <summary>A heap of gems, "Icon", that holds more of them the greater the amount is.</summary>
        public SceneObject AddGemPrize(int amount, float size)
        {
            int rows = amount < 100 ? 1 : amount < 300 ? 2 : 3;
            return parent.AddGemPile("Icon", rows, size * (rows == 1 ? 0.76f : 1 / (0.34f + 0.56f * rows)));
        }

        /// <summary>The hidden child "Skin", with a glow behind the holder "Item".</summary>
        public SceneObject AddSkinPrize(float size)
        {
            var skin = parent.AddElement("Skin").Hidden();
            skin.AddPicture("Glow", "kit/glow").Sized(size, size);
            skin.AddElement("Item");
            return skin;
        }
    }
}
