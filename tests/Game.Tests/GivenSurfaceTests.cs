using System.Reflection;
using System.Reflection.Emit;

namespace Steplings.Tests;

/// <summary>
/// A class that keeps its given surface in a partial of its own, Name.Given.cs, lets the bus reach its private core:
/// a given member that a listener calls could be called again from outside, past the bus and the other listeners. The
/// core's collaborators, internal classes of their own, may offer their owner public members.
/// </summary>
public sealed class GivenSurfaceTests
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
    public void The_bus_hears_no_given_member_of_a_class_with_a_given_surface()
    {
        var withGivenSurface = SourceTree.CodeFiles("src")
            .Select(Path.GetFileName)
            .Where(name => name!.EndsWith(".Given.cs", StringComparison.Ordinal))
            .Select(name => name![..^".Given.cs".Length])
            .ToHashSet();
        var types = SourceTree.FrameworkAssemblies().Append("Steplings.Game")
            .SelectMany(assembly => Assembly.Load(assembly).GetTypes())
            .Where(type => withGivenSurface.Contains(type.Name))
            .ToList();
        var registrations = types.SelectMany(type => type.GetMethods(DECLARED).Cast<MethodBase>()
                .Concat(type.GetConstructors(DECLARED))
                .Concat(type.GetNestedTypes(DECLARED).SelectMany(nested => nested.GetMethods(DECLARED))))
            .SelectMany(HandlersRegistered)
            .ToList();
        string[] exposed =
        [
            .. registrations.Where(handler => handler.IsPublic
                    && (handler.DeclaringType!.IsVisible || withGivenSurface.Contains(handler.DeclaringType.Name)))
                .Select(handler => $"{handler.DeclaringType!.Name}.{handler.Name} is public, and the bus calls it"),
        ];

        Assert.True(types.Count >= withGivenSurface.Count, $"{types.Count} of {withGivenSurface.Count} were found");
        Assert.True(registrations.Count > 40, $"Only {registrations.Count} registrations were found");
        Assert.True(exposed is [], string.Join('\n', exposed));
    }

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
