using static System.MathF;

namespace Halvorn.Framework.Utils;

/// <summary>Colour helpers, among them a measure of how different two colours look.</summary>
public static class HColor
{
    public static void SetMaterialColor(Material material, Color color) => material.Color = color;

    /// <summary>A colour in the CIE L*a*b* space, where distance follows what the eye sees.</summary>
    public readonly record struct LABColor(float l, float a, float b)
    {
        public readonly float l = l;
        public readonly float a = a;
        public readonly float b = b;

        private static readonly Vector3 WHITE_POINT = new(0.9505f, 1, 1.089f);

        /// <summary>Converts red, green and blue; alpha is ignored.</summary>
        public static LABColor FromColor(Color color)
        {
            var linear = new Vector3(Linearise(color.R), Linearise(color.G), Linearise(color.B));
            var xyz = new Vector3(
                Vector3.Dot(linear, new Vector3(0.4124f, 0.3576f, 0.1805f)),
                Vector3.Dot(linear, new Vector3(0.2126f, 0.7152f, 0.0722f)),
                Vector3.Dot(linear, new Vector3(0.0193f, 0.1192f, 0.9505f)));
            xyz = Vector3.Clamp(xyz, Vector3.Zero, WHITE_POINT) / WHITE_POINT;

            var (x, y, z) = (Compress(xyz.X), Compress(xyz.Y), Compress(xyz.Z));
            return new LABColor(116 * y - 16, 500 * (x - y), 200 * (y - z));
        }

        /// <summary>The CIEDE2000 difference: 0 for equal colours, 100 from black to white.</summary>
        public static float Distance(LABColor lab1, LABColor lab2)
        {
            float stretch = 1 + 0.5f * (1 - Vividness((float.Hypot(lab1.a, lab1.b) + float.Hypot(lab2.a, lab2.b)) / 2));
            var (chroma1, hue1) = ToPolar(lab1.a * stretch, lab1.b);
            var (chroma2, hue2) = ToPolar(lab2.a * stretch, lab2.b);

            // In double precision, as opposite hues would differ by a hair more than 180 degrees in single.
            double exactTurn = hue2 - hue1;
            bool wraps = Math.Abs(exactTurn) > 180;
            float turn = (float)(wraps ? exactTurn - Math.CopySign(360, exactTurn) : exactTurn);
            float meanHue = (float)((hue1 + hue2 + (wraps ? 360 : 0)) / 2);
            float meanChroma = (chroma1 + chroma2) / 2;
            float offGrey = Square((lab1.l + lab2.l) / 2 - 50);

            float lightness = (lab2.l - lab1.l) / (1 + 0.015f * offGrey / Sqrt(20 + offGrey));
            float chroma = (chroma2 - chroma1) / (1 + 0.045f * meanChroma);
            float hue = 2 * Sqrt(chroma1 * chroma2) * Sine(turn / 2) / (1 + 0.015f * meanChroma * HueWeight(meanHue));
            float blueRotation = -Sine(60 * Exp(-Square((meanHue - 275) / 25))) * 2 * Vividness(meanChroma);
            return Sqrt(Square(lightness) + Square(chroma) + Square(hue) + blueRotation * chroma * hue);
        }

        public override string ToString() => FormattableString.Invariant($"L:{l} A:{a} B:{b}");

        /// <summary>Whether the three components are exactly equal, as the numbers compare.</summary>
        public readonly bool Equals(LABColor other) => l == other.l && a == other.a && b == other.b;

        public override readonly int GetHashCode() => l.GetHashCode() ^ a.GetHashCode() ^ b.GetHashCode();

        // The exponent is 2.2 rather than the standard's 2.4; the rivals' colour thresholds are tuned to it.
        private static float Linearise(float c) => c > 0.04045f ? Pow((c + 0.055f) / 1.055f, 2.2f) : c / 12.92f;

        private static float Compress(float t) => t > 0.008856f ? Cbrt(t) : 7.787f * t + 16f / 116;

        private static float Vividness(float chroma) => Sqrt(Pow(chroma, 7) / (Pow(chroma, 7) + Pow(25, 7)));

        private static (float Chroma, double Hue) ToPolar(float a, float b)
        {
            double hue = Math.Atan2(b, a) * (180 / Math.PI);
            return (float.Hypot(a, b), hue < 0 ? hue + 360 : hue);
        }

        private static float HueWeight(float hue) => 1 - 0.17f * Cosine(hue - 30) + 0.24f * Cosine(2 * hue)
            + 0.32f * Cosine(3 * hue + 6) - 0.20f * Cosine(4 * hue - 63);

        private static float Sine(float degrees) => Sin(degrees * Maths.DegreesToRadians);

        private static float Cosine(float degrees) => Cos(degrees * Maths.DegreesToRadians);

        private static float Square(float value) => value * value;
    }
}
