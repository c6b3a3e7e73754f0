using System.Globalization;
using System.Text.Json;

namespace Halvorn.Engine;

internal sealed class ColorConverter : ReadOnlyConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (ReadText(ref reader) is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            throw new JsonException("Expected a colour as \"#RRGGBB\" or \"#RRGGBBAA\".");
        }

        return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8, (bits & 0xFF) / 255f);
    }
}
