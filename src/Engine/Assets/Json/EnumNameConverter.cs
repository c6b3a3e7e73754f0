using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvorn.Engine;

/// <summary>Reads enum values by name, in any case. Unlike the stock converter it says which names there are.</summary>
internal sealed class EnumNameConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Names<>).MakeGenericType(type))!;

    private sealed class Names<T> : ReadOnlyConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadText(ref reader) is { } name && Enum.GetNames<T>().Contains(name, StringComparer.OrdinalIgnoreCase)
                ? Enum.Parse<T>(name, ignoreCase: true)
                : throw new JsonException($"Expected one of {string.Join(", ", Enum.GetNames<T>())}.");

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Read(ref reader, type, options);
    }
}
