using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Steplings.Tests;

/// <summary>
/// The bus reaches private handlers. A public one could be called from outside, past the bus and the other listeners;
/// so a class that the design gives public handlers keeps them in a partial of its own, Name.Given.cs, each handing
/// over to the private core that the bus calls. The core's collaborators, internal classes of their own, may offer
/// their owner public members, and a method of the runtime's own library, such as a private queue's Clear, is no door.
/// </summary>
public sealed partial class GivenSurfaceTests
{
    private const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> oneByteCodes = [];
    private static readonly Dictionary<short, OpCode> twoByteCodes = [];

    static GivenSurfaceTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? oneByteCodes : twoByteCodes)[(short)(code.Value & 0xFF)] = code;
        }
    }

    [Fact]
    public void The_bus_hears_no_public_member_of_ours()
    {
        var withGivenSurface = GivenClasses();
        var ours = SourceTree.FrameworkAssemblies().Append("Steplings.Game").Select(Assembly.Load).ToHashSet();
        var types = ours.SelectMany(assembly => assembly.GetTypes()).ToList();
        var registrations = types.SelectMany(type => type.GetMethods(DECLARED).Cast<MethodBase>()
                .Concat(type.GetConstructors(DECLARED)))
            .SelectMany(HandlersRegistered)
            .ToList();
        string[] exposed =
        [
            .. registrations.Where(handler => handler.IsPublic && ours.Contains(handler.DeclaringType!.Assembly)
                    && (handler.DeclaringType.IsVisible || withGivenSurface.Contains(handler.DeclaringType.Name)))
                .Select(handler => $"{handler.DeclaringType!.Name}.{handler.Name} is public, and the bus calls it"),
        ];

        Assert.True(
            types.Count(type => withGivenSurface.Contains(type.Name)) >= withGivenSurface.Count,
            $"Not every class of the {withGivenSurface.Count} with a given surface was found");
        Assert.True(registrations.Count > 100, $"Only {registrations.Count} registrations were found");
        Assert.True(exposed is [], string.Join('\n', exposed));
    }

    [Fact]
    public void A_class_with_a_given_surface_declares_its_public_members_there_alone()
    {
        var withGivenSurface = GivenClasses();
        string[] outside =
        [
            .. SourceTree.CodeFiles("src")
                .Where(file => !file.EndsWith(".Given.cs", StringComparison.Ordinal))
                .SelectMany(file =>
                {
                    string code = File.ReadAllText(file);
                    var owner = PartialClass().Match(code).Groups[1].Value;
                    return withGivenSurface.Contains(owner)
                        ? PublicMember().Matches(code)
                            .Where(member => !member.Groups[1].Value.StartsWith($"{owner}(", StringComparison.Ordinal))
                            .Select(member => $"{Path.GetFileName(file)}: {member.Value.Trim()}")
                        : [];
                }),
        ];

        Assert.True(withGivenSurface.Count > 30, $"Only {withGivenSurface.Count} classes with a given surface were found");
        Assert.True(outside is [], $"These belong in the given partial, or are not public:\n{string.Join('\n', outside)}");
    }

    private static HashSet<string> GivenClasses() => SourceTree.CodeFiles("src")
        .Select(Path.GetFileName)
        .Where(name => name!.EndsWith(".Given.cs", StringComparison.Ordinal))
        .Select(name => name![..^".Given.cs".Length])
        .ToHashSet();

    /// <summary>The class of a file that holds a part of one.</summary>
    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |abstract |static )*partial class (\w+)", RegexOptions.Multiline)]
    private static partial Regex PartialClass();

    /// <summary>
    /// A public member of the class itself, in a file-scoped namespace: not a nested type, whose members stand deeper,
    /// nor an override, which belongs to the base class's surface. Constructors are told apart by the name.
    /// </summary>
    [GeneratedRegex(@"^    public (?!override )(?!(?:sealed |abstract |static |partial |readonly )*(?:class|record|struct|enum|interface|delegate) )(.*)$", RegexOptions.Multiline)]
    private static partial Regex PublicMember();

    /// <summary>The method whose pointer is taken last before each registration with the bus.</summary>
    private static IEnumerable<MethodBase> HandlersRegistered(MethodBase method)
    {
        byte[] code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        MethodBase? pointer = null;
        for (int at = 0; at < code.Length;)
        {
            var op = code[at] == 0xFE ? twoByteCodes[code[at + 1]] : oneByteCodes[code[at]];
            at += op.Size;
            if (op == OpCodes.Ldftn || op == OpCodes.Ldvirtftn || op == OpCodes.Call || op == OpCodes.Callvirt)
            {
                var target = method.Module.ResolveMethod(
                    BitConverter.ToInt32(code, at), GenericsOf(method.DeclaringType), GenericsOf(method));
                if (op == OpCodes.Ldftn || op == OpCodes.Ldvirtftn)
                {
                    pointer = target;
                }
                else if (target is { Name: nameof(EventManager.AddListener), DeclaringType.Name: nameof(EventManager) })
                {
                    if (pointer is not null)
                        yield return pointer;
                    pointer = null;
                }
            }

            at += OperandSize(op.OperandType, code, at);
        }
    }

    private static Type[]? GenericsOf(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    private static Type[]? GenericsOf(MethodBase method) =>
        method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };
}
