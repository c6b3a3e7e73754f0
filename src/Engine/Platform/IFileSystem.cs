namespace Halvorn.Engine;

/// <summary>
/// The application's data folder. Paths are relative to it and joined by "/". An operation that fails throws an
/// exception for which <see cref="IsFailure"/> holds. Safe to call from any thread.
/// </summary>
public interface IFileSystem
{
    /// <summary>Whether an exception is a fault of the storage, such as a full disk, and not of the program.</summary>
    static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>The path by which other programs know a file or folder.</summary>
    string FullPath(string path);

    /// <summary>Whether anything stands at a path: a file, or whatever has taken its place.</summary>
    bool Exists(string path);

    /// <summary>A file's size in bytes; 0 when it is missing.</summary>
    long Length(string path);

    byte[] ReadBytes(string path);

    string ReadText(string path) => System.Text.Encoding.UTF8.GetString(ReadBytes(path));

    /// <summary>Creates or replaces a file, folders included, and flushes it. A failure may leave it short.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>
    /// Like <see cref="Write"/>, but whatever happens the file is either wholly old or wholly new, and no part of the
    /// new one is left beside it.
    /// </summary>
    void WriteSafely(string path, byte[] bytes)
    {
        string temporary = $"{path}.tmp";
        try
        {
            Write(temporary, bytes);
            Move(temporary, path);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            try
            {
                Delete(temporary);
            }
            catch (Exception failure) when (IsFailure(failure))
            {
                // What cannot be deleted now the next write replaces.
            }

            throw;
        }
    }

    /// <summary>Adds to the end of a file, which is created when missing.</summary>
    void Append(string path, byte[] bytes);

    /// <summary>Renames a file in one step, replacing any of the new name.</summary>
    void Move(string from, string to);

    /// <summary>Deletes a file, if it exists.</summary>
    void Delete(string path);

    void CreateFolder(string path);

    /// <summary>Runs file work without holding up the frame. It must not touch the scene or the log.</summary>
    Task InBackground(Action work);

    /// <summary>
    /// Raised between frames when the folder is found to be another than the one the program began on, as when the
    /// player has put an older copy in its place: every store writes all that it holds to it again, so that it never
    /// holds a mix of the two.
    /// </summary>
    event Action? Replaced
    {
        add { }
        remove { }
    }
}
