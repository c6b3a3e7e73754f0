using Halvorn.Framework.Internal;

namespace Halvorn.Framework;

/// <summary>
/// One save file, opened for one load or one save. The file is its version followed by its owner's values, in
/// little-endian order and without names. Every read has a fallback, so a damaged file never stops its owner.
/// </summary>
public sealed partial class GameSave
{
    private readonly Type type;
    private readonly MemoryStream data = new();
    private readonly BinaryWriter? writer;
    private int version;

    /// <param name="version">The layout's version when writing; none when reading.</param>
    public GameSave(Type type, int version = -1)
    {
        this.type = type;
        CheckSavesDirectory();
        if (type == Type.WRITE)
        {
            if (version < 0)
                Log.Error("You should provide a valid version number for a WRITE game save file");
            this.version = version;
            writer = new BinaryWriter(data);
            writer.Write(version);
        }
        else
        {
            if (version >= 0)
                Log.Error("You should not provide a version number for a READ game save file");
            // Until a file has been loaded, there is no version to give.
            this.version = -1;
        }
    }

    public enum Type
    {
        READ,
        WRITE,
    }

    private static CloudSaveManagerBase? cloud => IsCloudSaveAvailable() ? CloudSaveManagerBase.instance : null;

    public static bool IsCloudSaveAvailable() => CloudSaveManagerBase.instance?.IsCloudSaveAvailable() ?? false;

    /// <inheritdoc cref="SaveFolder.PATH"/>
    public static string GetSavesDirectory() => SaveFolder.PATH;

    /// <inheritdoc cref="SaveFolder.CreateFolder"/>
    public static void CheckSavesDirectory() => SaveFolder.CreateFolder();

    public static string GetSaveFilePath(string name) => SaveFolder.PathOf(name);

    public static bool Exists(string name) => cloud?.Exists(name) ?? SaveFolder.Exists(name);

    public static void Delete(string name)
    {
        if (!Exists(name))
            return;

        if (cloud is { } store)
        {
            store.Delete(name);
            return;
        }

        // No earlier save of the file may land after this moment.
        Singleton.Find<GameSaveManager>()?.Cancel(name);
        SaveFolder.Delete(name);
    }

    /// <summary>
    /// The version given for writing or read from the file; -1 before a load, and 0 when nothing could be loaded.
    /// </summary>
    public int GetVersion() => version;

    public void WriteBool(bool value) => Writer()?.Write(value);

    public void WriteInt(int value) => Writer()?.Write(value);

    public void WriteLong(long value) => Writer()?.Write(value);

    public void WriteDouble(double value) => Writer()?.Write(value);

    public void WriteString(string value) => Writer()?.Write(value);

    /// <summary>Writes a date of the wall clock as its ticks, without a time zone.</summary>
    public void WriteDate(DateTime value) => WriteLong(value.Ticks);

    /// <summary>Writes the number of records and then each of them.</summary>
    public void WriteList<T>(IReadOnlyCollection<T> records, Action<T> writeRecord)
    {
        WriteInt(records.Count);
        foreach (var record in records)
            writeRecord(record);
    }

    /// <param name="instant">Write now and without a backup, instead of through the queue.</param>
    /// <returns>Whether the bytes have been written by now, which queued ones never are.</returns>
    public bool Save(string name, bool instant = false)
    {
        if (type == Type.READ)
        {
            Log.Warning("Save() called on READ game save.");
            return false;
        }

        byte[] bytes = data.ToArray();
        cloud?.Save(name, bytes);
        if (instant)
            return GameSaveManager.instance.SaveNow(name, bytes);

        GameSaveManager.instance.Save(name, bytes);
        return false;
    }

    private BinaryWriter? Writer()
    {
        if (writer is null)
            Log.Warning("Game save not ready to write.");
        return writer;
    }
}
