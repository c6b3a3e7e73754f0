using System.Reflection;
using System.Text.RegularExpressions;

namespace Steplings.Tests;

/// <summary>
/// The build checks the names of constants, properties, types and methods; its rules cannot single out enum values, so
/// this does for them what the build does for the rest.
/// </summary>
public sealed partial class NamingTests
{
    [Fact]
    public void Enum_values_of_the_framework_and_the_game_are_upper_case_unless_the_design_gives_them()
    {
        var given = SourceTree.CodeFiles("src")
            .Where(file => Path.GetFileName(file) == "NamesAsGiven.cs")
            .SelectMany(file => GivenField().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value.Replace('+', '.'))
            .ToHashSet();
        string[] misnamed =
        [
            .. SourceTree.FrameworkAssemblies()
                .Append("Steplings.Game")
                .SelectMany(assembly => Assembly.Load(assembly).GetTypes())
                .Where(type => type.IsEnum)
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
                    .Select(value => $"{type.FullName!.Replace('+', '.')}.{value.Name}"))
                .Where(value => !UpperCase().IsMatch(value[(value.LastIndexOf('.') + 1)..]) && !given.Contains(value)),
        ];

        Assert.True(misnamed is [], string.Join('\n', misnamed));
    }

    [GeneratedRegex(@"Target = ""~F:([\w.+]+)""")]
    private static partial Regex GivenField();

    [GeneratedRegex("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)*$")]
    private static partial Regex UpperCase();
}
