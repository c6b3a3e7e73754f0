namespace Halvorn.Engine;

/// <summary>The read-only files shipped with the application. Paths are relative and joined by "/".</summary>
public interface IPackage
{
    /// <inheritdoc cref="IFileSystem.FullPath"/>
    string FullPath(string path);

    bool Exists(string path);

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    byte[] ReadBytes(string path);

    /// <inheritdoc cref="ReadBytes"/>
    string ReadText(string path) => System.Text.Encoding.UTF8.GetString(ReadBytes(path));

    /// <summary>The paths of the files in a folder and below it, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);
}
