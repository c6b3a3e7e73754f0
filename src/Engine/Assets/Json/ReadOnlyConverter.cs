using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvorn.Engine;

/// <summary>A converter for files that the application reads and never writes.</summary>
internal abstract class ReadOnlyConverter<T> : JsonConverter<T>
{
    public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException();

    /// <summary>The text under the reader; null for any other kind of value.</summary>
    protected static string? ReadText(ref Utf8JsonReader reader) =>
        reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName ? reader.GetString() : null;

    /// <summary>The array of numbers under the reader; null for any other kind of value.</summary>
    protected static float[]? ReadNumbers(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            return null;

        List<float> numbers = [];
        while (reader.Read() && reader.TokenType == JsonTokenType.Number)
            numbers.Add(reader.GetSingle());
        return reader.TokenType == JsonTokenType.EndArray ? [.. numbers] : null;
    }
}
