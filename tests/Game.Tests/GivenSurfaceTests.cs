using System.Reflection;
using System.Reflection.Emit;

namespace Steplings.Tests;

/// <summary>
/// The bus reaches private handlers. A public one could be called from outside, past the bus and the other listeners;
/// so a class that the design gives public handlers keeps them in a partial of its own, Name.Given.cs, each handing
/// over to the private core that the bus calls. The core's collaborators, internal classes of their own, may offer
/// their owner public members, and a method of the runtime's own library, such as a private queue's Clear, is no door.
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
    public void The_bus_hears_no_public_member_of_ours()
    {
        var withGivenSurface = SourceTree.CodeFiles("src")
            .Select(Path.GetFileName)
            .Where(name => name!.EndsWith(".Given.cs", StringComparison.Ordinal))
            .Select(name => name![..^".Given.cs".Length])
            .ToHashSet();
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
