using System.Globalization;
using System.Reflection;

namespace Halvorn.Engine;

/// <summary>A command of the debug console.</summary>
/// <param name="Area">The group that it belongs to; may be empty.</param>
/// <param name="Action">
/// Takes the words after the name as its parameters: strings, numbers, booleans or enums. What it returns is logged.
/// </param>
public sealed record ConsoleCommand(string Area, string Name, string Description, Delegate Action)
{
    public string FullName => Area == "" ? Name : $"{Area}.{Name}";

    /// <summary>How the command is written: <c>progression.level &lt;number&gt;</c>.</summary>
    public string Usage => FullName + string.Concat(Parameters.Select(parameter => $" <{parameter.Name}>"));

    private ParameterInfo[] Parameters => Action.Method.GetParameters();

    internal bool Run(IReadOnlyList<string> words)
    {
        var parameters = Parameters;
        if (words.Count != parameters.Length)
            return Refuse("Wrong number of arguments.");

        var arguments = new object?[words.Count];
        for (int i = 0; i < words.Count; i++)
        {
            arguments[i] = Parse(words[i], parameters[i].ParameterType);
            if (arguments[i] is null)
                return Refuse($"\"{words[i]}\" is not {Describe(parameters[i].ParameterType)}.");
        }

        return Invoke(arguments);
    }

    private static object? Parse(string word, Type type)
    {
        if (type.IsEnum)
            return Enum.TryParse(type, word, ignoreCase: true, out object? value) ? value : null;

        try
        {
            return Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    private static string Describe(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => $"one of {string.Join(", ", Enum.GetNames(type))}",
        TypeCode.Boolean => "true or false",
        TypeCode.Single or TypeCode.Double => "a number",
        _ => "a whole number",
    };

    private bool Invoke(object?[] arguments)
    {
        try
        {
            if (Action.DynamicInvoke(arguments) is { } result)
                Log.Info(FormattableString.Invariant($"{result}"));
            return true;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } exception)
        {
            Log.Exception(exception, FullName);
            return false;
        }
    }

    private bool Refuse(string reason)
    {
        Log.Warning($"{reason} Usage: {Usage}");
        return false;
    }
}
