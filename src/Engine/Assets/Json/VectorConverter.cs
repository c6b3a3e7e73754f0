using System.Text.Json;

namespace Halvorn.Engine;

internal sealed class VectorConverter<T>(int length, Func<float[], T> create) : ReadOnlyConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        ReadNumbers(ref reader) is { } numbers && numbers.Length == length
            ? create(numbers)
            : throw new JsonException($"Expected an array of {length} numbers.");
}
