namespace Halvorn.Engine;

/// <summary>
/// The backup of a file lies beside it, under its name with "1" appended: a copy of the file as it was before it was
/// last replaced, which serves when the file itself cannot be read.
/// </summary>
public static class Backup
{
    public static string PathOf(string path) => $"{path}1";

    /// <summary>
    /// Copies a file over its backup. An empty file is damage, and the backup that is there is worth more, so only a
    /// file with something in it is copied; the caller makes sure that it also read cleanly.
    /// </summary>
    public static void Take(IFileSystem files, string path)
    {
        if (files.Length(path) > 0)
            files.WriteSafely(PathOf(path), files.ReadBytes(path));
    }
}
