using System.Text.Json;

namespace Halvorn.Engine;

internal sealed class CurveConverter : ReadOnlyConverter<Curve>
{
    private const string Expectation = "Expected an array of keys, each [time, value] or [time, value, slope].";

    public override Curve Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException(Expectation);

        List<Curve.Key> keys = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var key = ReadKey(ref reader);
            if (keys.Count > 0 && key.Time <= keys[^1].Time)
                throw new JsonException("The keys of a curve must rise in time.");
            keys.Add(key);
        }

        return keys.Count > 0 ? new Curve([.. keys]) : throw new JsonException(Expectation);
    }

    private static Curve.Key ReadKey(ref Utf8JsonReader reader) => ReadNumbers(ref reader) switch
    {
        [float time, float value] => new Curve.Key(time, value),
        [float time, float value, float slope] => new Curve.Key(time, value, slope),
        _ => throw new JsonException(Expectation),
    };
}
