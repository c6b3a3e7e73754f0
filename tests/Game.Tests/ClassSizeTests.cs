using System.Reflection;
using System.Text.RegularExpressions;

namespace Steplings.Tests;

/// <summary>
/// A class that grows past these bounds, across all its partial files, holds more than one concept: split it into
/// collaborators where the concepts part, as the figure's stack, knock-downs and looks were split from it.
/// </summary>
public sealed partial class ClassSizeTests
{
    /// <summary>Lines of code, neither blank nor comments, in all the files of one class.</summary>
    private const int MOST_LINES = 400;

    private const int MOST_PUBLIC_METHODS = 40;

    [Fact]
    public void No_class_holds_more_lines_than_one_concept_needs()
    {
        var sizes = SourceTree.CodeFiles("src")
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (File: file, Code: File.ReadAllText(file)))
            .Where(each => ClassDeclaration().IsMatch(each.Code))
            .GroupBy(each => $"{Project(each.File)}: {ClassDeclaration().Match(each.Code).Groups[1].Value}")
            .Select(owner => (Owner: owner.Key, Lines: owner.Sum(each => CodeLines(each.Code))))
            .ToList();
        string[] large =
        [
            .. sizes.Where(size => size.Lines > MOST_LINES)
                .Select(size => $"{size.Owner} has {size.Lines} lines of code across its files"),
        ];

        Assert.True(sizes.Count > 300, $"Only {sizes.Count} classes were found");
        Assert.True(large is [], string.Join('\n', large));
    }

    [Fact]
    public void No_class_offers_more_public_methods_than_one_concept_needs()
    {
        const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        string[] large =
        [
            .. SourceTree.FrameworkAssemblies().Append("Steplings.Game").Append("Halvorn.Engine")
                .SelectMany(assembly => Assembly.Load(assembly).GetTypes())
                .Select(type => (Type: type, Count: type.GetMethods(DECLARED).Count(method => !method.IsSpecialName
                    && !method.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))))
                .Where(each => each.Count > MOST_PUBLIC_METHODS)
                .Select(each => $"{each.Type.FullName} has {each.Count} public methods"),
        ];

        Assert.True(large is [], string.Join('\n', large));
    }

    /// <summary>The project of a file: each of the framework's modules is one, as are the game and the engine.</summary>
    private static string Project(string file)
    {
        string[] folders = Path.GetRelativePath(SourceTree.Root, file).Split(Path.DirectorySeparatorChar);
        return string.Join('/', folders.Take(folders[1] == "Framework" ? 3 : 2));
    }

    private static int CodeLines(string code) => code.Split('\n')
        .Select(line => line.Trim())
        .Count(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal));

    [GeneratedRegex(@"^(?:public |internal )?(?:sealed |abstract |static )*(?:partial )?(?:class|record|struct) (\w+)", RegexOptions.Multiline)]
    private static partial Regex ClassDeclaration();
}
