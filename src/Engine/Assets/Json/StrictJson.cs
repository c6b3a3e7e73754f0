using System.ComponentModel.DataAnnotations;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Halvorn.Engine;

/// <summary>
/// Reads JSON that people edit. Keys are the camel-case names of public fields and settable properties; comments and
/// trailing commas are allowed. A colour is "#RRGGBB" or "#RRGGBBAA", a vector an array of numbers, a curve an array
/// of [time, value] or [time, value, slope], an enum value its name. Refused are unknown and repeated keys, a null
/// where the type allows none, and whatever a <see cref="ValidationAttribute"/> or <see cref="IValidatedConfig"/>
/// objects to.
/// </summary>
public static class StrictJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers, AddValidation } },
        Converters =
        {
            new ColorConverter(),
            new CurveConverter(),
            new EnumNameConverter(),
            new VectorConverter<Vector2>(2, numbers => new Vector2(numbers)),
            new VectorConverter<Vector3>(3, numbers => new Vector3(numbers)),
            new VectorConverter<Vector4>(4, numbers => new Vector4(numbers)),
        },
    };

    /// <param name="file">Where the text came from, for the message.</param>
    /// <exception cref="ConfigException">The text is malformed or holds a bad value.</exception>
    public static T Parse<T>(string text, string file)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Options)
                ?? throw new ConfigException(file, "the file holds no value");
        }
        catch (JsonException exception)
        {
            throw new ConfigException(file, Describe(exception));
        }
    }

    private static string Describe(JsonException exception)
    {
        string field = $"{exception.Path}.{(exception as BrokenRule)?.Field}".Trim('$', '.');
        string reason = exception.Message.Split(" Path: ")[0];
        return field.Length > 0 ? $"{field}: {reason}" : reason;
    }

    // The serializer would accept a key for a property without a setter and drop its value in silence.
    private static void DropComputedMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(m => m.Set is null && m.AssociatedParameter is null).ToArray())
            type.Properties.Remove(member);
    }

    private static void AddValidation(JsonTypeInfo type)
    {
        if (type.Kind == JsonTypeInfoKind.Object)
            type.OnDeserialized += config => Validate(config, type);
    }

    private static void Validate(object config, JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            foreach (var rule in RulesOf(member).Where(rule => !rule.IsValid(member.Get?.Invoke(config))))
                throw new BrokenRule(member.Name, rule.FormatErrorMessage(member.Name));
        }

        foreach (var (field, reason) in (config as IValidatedConfig)?.FindProblems() ?? [])
            throw new BrokenRule(field, reason);
    }

    private static IEnumerable<ValidationAttribute> RulesOf(JsonPropertyInfo member) =>
        new[] { member.AttributeProvider, member.AssociatedParameter?.AttributeProvider }
            .SelectMany(source => source?.GetCustomAttributes(typeof(ValidationAttribute), inherit: true) ?? [])
            .Cast<ValidationAttribute>();

    private sealed class BrokenRule(string field, string reason) : JsonException(reason)
    {
        public string Field { get; } = field;
    }
}
