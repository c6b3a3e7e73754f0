namespace Steplings.Content;

/// <summary>What the screens that hold out prizes have in common.</summary>
internal static class Prizes
{
    private const float CLOCK_HEIGHT = 52;

    private static readonly Mesh Star = Solids.Extrude(Contour.Star(0.5f, 0.24f), 0.01f, bevel: 0).ToMesh("Star");

    extension(SceneObject screen)
    {
        /// <summary>The size for a screen's skin models, and the stars that burst from one that is won.</summary>
        public void AddSkinPrizeHelpers(float modelSize)
        {
            screen.AddElement("Helpers").AddElement("SkinScaleHelper").Sized(modelSize, modelSize);
            screen.AddSkinBurst("SkinEffect");
        }

        /// <summary>Below the child "Effects", the emitter of the stars that burst from a skin that is won.</summary>
        public void AddSkinBurst(string name) => screen.AddElement("Effects").AddElement(name).Add(new ParticleEmitter
        {
            Material = new Material(Shader.Unlit) { IsTwoSided = true },
            Mesh = Star,
            Palette = [Theme.Gold.Face, Theme.Gold.Rim, Color.White, Theme.Red.Rim, Theme.Green.Rim],
            Shape = EmitterShape.Circle(),
            Speed = (300, 1100),
            Drag = 4,
            Gravity = 500,
            Lifetime = (0.8f, 1.3f),
            Size = (20, 46),
            Spin = (-300, 300),
            SizeOverLife = new Curve(new(0, 1), new(0.6f, 0.9f), new(1, 0)),
            UsesRealTime = true,
        });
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

        /// <summary>Makes the element the row of the keys to the chest room.</summary>
        public SceneObject WithKeys(float size, float pitch)
        {
            for (int i = 0; i < ChestRoomManager.MAX_KEYS; i++)
            {
                var key = parent.AddElement("Key").At((i - (ChestRoomManager.MAX_KEYS - 1) / 2f) * pitch, 0).Animated();
                key.AddIcon("Active", "key", size);
                key.AddIcon("Inactive", "key", size).Tinted(Color.White with { A = 0.35f })
                    .Get<Image>().IsGreyScale = true;
            }

            return parent.With(new IconRow());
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
