using System.Text.RegularExpressions;

namespace Halvorn.Testing;

/// <summary>The repository's own source files, for tests of what the code says rather than of what it does.</summary>
public static class SourceTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>The C# files below a folder of the repository, such as "src".</summary>
    public static IEnumerable<string> CodeFiles(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories);

    /// <summary>The assemblies of the framework's modules, as the solution lists their projects.</summary>
    public static IEnumerable<string> FrameworkAssemblies() =>
        Regex.Matches(
                File.ReadAllText(Path.Combine(Root, "Steplings.slnx")), @"""src/Framework/(\w+)/\1\.csproj""")
            .Select(project => $"Halvorn.Framework.{project.Groups[1].Value}");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Steplings.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}
