using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Halvorn.Engine.Desktop;

namespace Halvorn.Testing;

/// <summary>The shipped package with a test's changes on top. Make them before the run first reads the file.</summary>
public sealed class TestPackage : IPackage
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly JsonSerializerOptions EnumsByName =
        new() { Converters = { new JsonStringEnumConverter() } };

    private readonly IPackage shipped = new PackageFolder();

    private readonly Dictionary<string, byte[]> changes = [];

    public void Override(string path, string text) => Override(path, Encoding.UTF8.GetBytes(text));

    public void Override(string path, byte[] bytes) => changes[path] = bytes;

    /// <summary>Changes one value: <c>SetConfig("app", "joystickConfig.radius", 80)</c>.</summary>
    /// <param name="field">Keys and array indices joined by points.</param>
    /// <param name="value">A plain value, an enum value, an array or an anonymous object.</param>
    public void SetConfig(string name, string field, object? value)
    {
        string path = ConfigFiles.PathOf(name);
        var root = JsonNode.Parse(((IPackage)this).ReadText(path), documentOptions: Lenient)!;
        string[] steps = field.Split('.');
        var parent = steps[..^1].Aggregate(
            root, (node, step) => node is JsonArray ? node[int.Parse(step)]! : node[step] ??= new JsonObject());

        var replacement = JsonSerializer.SerializeToNode(value, EnumsByName);
        if (parent is JsonArray)
            parent[int.Parse(steps[^1])] = replacement;
        else
            parent[steps[^1]] = replacement;
        Override(path, root.ToJsonString());
    }

    public string FullPath(string path) => $"/package/{path}";

    public bool Exists(string path) => changes.ContainsKey(path) || shipped.Exists(path);

    public byte[] ReadBytes(string path) => changes.GetValueOrDefault(path) ?? shipped.ReadBytes(path);

    public IReadOnlyList<string> List(string folder) =>
    [
        .. shipped.List(folder)
            .Union(changes.Keys.Where(path => path.StartsWith($"{folder}/", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal),
    ];
}
