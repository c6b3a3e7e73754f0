namespace Halvorn.Framework.Internal;

/// <summary>
/// The files of one write that belong together, as a prize and what paid for it, or a whole folder written again.
/// They are first written into one file of their own, in one step, and only then each into its place; a run that
/// stops before they are all in place leaves that file behind, and the next run finishes the work from it. So the
/// next start finds all of them old or all of them new, never a mix.
/// </summary>
/// <remarks>
/// The layout: a version, the number of files, and for each its name, whether it goes to the file and whether to its
/// backup, the number of bytes and the bytes, in little-endian order.
/// </remarks>
internal static class SaveBatch
{
    /// <summary>In the save folder, beside the files.</summary>
    public const string NAME = "batch";

    private const int VERSION = 1;

    public static byte[] Encode(IEnumerable<Entry> entries)
    {
        var list = entries.ToList();
        using var data = new MemoryStream();
        using var writer = new BinaryWriter(data);
        writer.Write(VERSION);
        writer.Write(list.Count);
        foreach (var (name, bytes, toFile, toBackup) in list)
        {
            writer.Write(name);
            writer.Write(toFile);
            writer.Write(toBackup);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        writer.Flush();
        return data.ToArray();
    }

    /// <summary>The files that a batch holds; null unless it reads whole, and every name is a file of the folder.</summary>
    public static List<Entry>? Decode(byte[] batch)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(batch, writable: false));
            if (reader.ReadInt32() != VERSION)
                return null;

            int count = reader.ReadInt32();
            if (count < 0 || count > batch.Length)
                return null;

            List<Entry> entries = [];
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                (bool toFile, bool toBackup) = (reader.ReadBoolean(), reader.ReadBoolean());
                int length = reader.ReadInt32();
                if (!IsFileName(name) || length < 0 || length > batch.Length)
                    return null;

                byte[] bytes = reader.ReadBytes(length);
                if (bytes.Length != length)
                    return null;
                entries.Add(new Entry(name, bytes, toFile, toBackup));
            }

            return reader.BaseStream.Position == batch.Length ? entries : null;
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            // Cut short, or a name's length spoilt.
            return null;
        }
    }

    /// <summary>A name that stays in the save folder: nothing read from the disk may write elsewhere.</summary>
    private static bool IsFileName(string name) =>
        name is not ("" or "." or ".." or NAME) && name.IndexOfAny(['/', '\\', '\0']) < 0;

    /// <param name="ToFile">Whether the file itself takes the bytes.</param>
    /// <param name="ToBackup">Whether its backup takes them where the file does not.</param>
    public readonly record struct Entry(string Name, byte[] Bytes, bool ToFile, bool ToBackup);
}
