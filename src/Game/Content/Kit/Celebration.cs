namespace Steplings.Content;

/// <summary>Particles for a happy moment. They play whenever their element is switched on.</summary>
internal static class Celebration
{
    private const int PIECES_PER_SHOT = 45;

    private static readonly Color[] partyColors =
        [Theme.Blue.Face, Theme.Red.Face, Theme.Green.Face, Theme.Gold.Face, Theme.Violet.Face, Color.White];

    /// <summary>A material for flat particles that show a picture from the art folder.</summary>
    public static Material ParticleMaterial(string path) =>
        new(Shader.Unlit) { Blend = Blend.Alpha, Texture = Sprite.Load(path).ToTexture(128, 128) };

    extension(SceneObject parent)
    {
        /// <summary>
        /// Two cannons at the sides of a whole screen, which fire twice and let their confetti flutter down.
        /// </summary>
        public SceneObject AddConfetti()
        {
            var confetti = parent.AddElement("Confetti").Stretched();
            var paper = new Material(Shader.Unlit) { Blend = Blend.Alpha, IsTwoSided = true };
            confetti.AddElement("Left").At(Anchor.Left, -10, -140).Tilted(-22).With(Cannon(paper));
            confetti.AddElement("Right").At(Anchor.Right, 10, -140).Tilted(22).With(Cannon(paper));
            return confetti;
        }

        /// <summary>Little stars that twinkle here and there in an area, without end.</summary>
        public SceneObject AddSparkles(float width, float height) =>
            parent.AddElement("Sparkles").With(Twinkle(new Vector3(width, height, 0)));
    }

    private static ParticleEmitter Twinkle(Vector3 area) => new()
    {
        Material = ParticleMaterial("kit/sparkle"),
        Shape = EmitterShape.Box(area),
        MaxParticles = 12,
        Rate = 7,
        Loops = true,
        Lifetime = (0.6f, 0.9f),
        Size = (22, 46),
        SizeOverLife = new Curve(new(0, 0), new(0.4f, 1), new(1, 0)),
        Palette = [Color.White, Theme.Gold.Rim],
        CarriesParticles = true,
        UsesRealTime = true,
    };

    private static ParticleEmitter Cannon(Material paper) => new()
    {
        Material = paper,
        Shape = EmitterShape.Circle(fan: 44),
        Bursts = [new(PIECES_PER_SHOT, 0.05f), new(PIECES_PER_SHOT, 0.55f)],
        MaxParticles = 2 * PIECES_PER_SHOT,
        Speed = (900, 3000),
        Drag = 3,
        Gravity = 720,
        Lifetime = (3.2f, 4.6f),
        Size = (18, 28),
        Aspect = 0.6f,
        Tumbles = true,
        Rotation = (0, 360),
        Spin = (260, 620),
        Palette = partyColors,
        AlphaOverLife = new Curve(new(0, 1), new(0.85f, 1), new(1, 0)),
        UsesRealTime = true,
    };
}
