using System.Text;
using Halvorn.Framework.Internal;

namespace Halvorn.Framework;

public sealed partial class GameSave
{
    /// <summary>A string that is no UTF-8 is damage, not text to show with replacement characters.</summary>
    private static readonly UTF8Encoding strictText =
        new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private BinaryReader? reader;
    private bool hasFailedRead;
    private int valuesRead;
    private bool isFromBackup;
    private bool hasNonsense;

    /// <summary>It was loaded, and every value so far has read and made sense.</summary>
    private bool readsCleanly => reader is not null && !hasFailedRead && !hasNonsense;

    /// <summary>Loads a file for reading; null when it does not exist, as on a first run.</summary>
    public static GameSave? Open(string name)
    {
        if (!Exists(name))
            return null;

        var save = new GameSave(Type.READ);
        save.Load(name);
        return save;
    }

    /// <summary>
    /// Loads a file and makes something of it that changes nothing yet, such as what applies its values. If the file
    /// cannot be opened, a value of it fails to read, or it has a version that its owner never wrote, its backup is
    /// made something of too, and serves if it reads cleanly.
    /// </summary>
    /// <param name="version">The owner's current version, above which it has written no file.</param>
    /// <returns>Null when the file does not exist, as on a first run.</returns>
    public static T? Open<T>(string name, int version, Func<GameSave, T> parse)
        where T : class
    {
        if (Open(name) is not { } file)
            return null;

        T parsed = file.Parse(version, parse);
        if (file.readsCleanly || cloud is not null)
            return parsed;

        // An empty file that has been deleted holds nothing to guard, and the next save must make it again.
        if (!file.CanRead() && !Exists(name))
            return parsed;

        // What could be read of a file that opened is its own; fallbacks must not take the place of one that did not.
        SaveFolder.Distrust(name, mayReplace: file.CanRead());
        if (file.isFromBackup || SaveFolder.ReadBackup(name) is not { } bytes)
            return parsed;

        var backup = new GameSave(Type.READ);
        backup.Take(bytes);
        T fromBackup = backup.Parse(version, parse);
        if (!backup.readsCleanly && file.CanRead())
            return parsed;

        SaveFolder.Keep(name, bytes);
        if (!backup.readsCleanly)
            return fromBackup;

        Log.Error($"File \"{name}\" did not read cleanly but a backup was used successfully");
        SaveFolder.Distrust(name, mayReplace: true);
        return fromBackup;
    }

    /// <summary>Reads the whole file into memory, and its version.</summary>
    public void Load(string name)
    {
        if (type == Type.WRITE)
        {
            Log.Warning("Load() called on WRITE game save.");
            return;
        }

        version = 0;
        if (!Exists(name))
        {
            Log.Warning($"Attempted to load nonexistent save file \"{name}\".");
        }
        else if (cloud is { } store)
        {
            Take(store.GetSaveData(name));
        }
        else if (SaveFolder.Read(name) is { } contents)
        {
            Take(contents.Bytes);
            isFromBackup = contents.IsFromBackup;
        }
    }

    public bool CanRead() => reader is not null;

    public bool ReadBool(bool fallback) => Read(static from => from.ReadBoolean(), fallback);

    public int ReadInt(int fallback) => Read(static from => from.ReadInt32(), fallback);

    public long ReadLong(long fallback) => Read(static from => from.ReadInt64(), fallback);

    public double ReadDouble(double fallback) => Read(static from => from.ReadDouble(), fallback);

    public string ReadString(string fallback) => Read(static from => from.ReadString(), fallback);

    /// <summary>Reads what <see cref="WriteDate"/> wrote; ticks that are no date give the fallback too.</summary>
    public DateTime ReadDate(DateTime fallback) =>
        ReadLong(-1) is >= 0 and var ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Local)
            : Nonsense(fallback);

    /// <summary>
    /// Gives the fallback in the place of a value that was read but makes no sense, such as a negative count. The file
    /// then gives way to its backup, as one does whose values fail to read.
    /// </summary>
    public T Nonsense<T>(T fallback)
    {
        hasNonsense |= reader is not null;
        return fallback;
    }

    /// <summary>
    /// Reads what <see cref="WriteList"/> wrote. Whatever number was stored, it stops where the bytes end. A record cut
    /// short is kept with the values that were read before the cut, and fallbacks for the rest.
    /// </summary>
    /// <param name="readRecord">Reads the values of one record, of which there must be at least one.</param>
    public List<T> ReadList<T>(Func<T> readRecord)
    {
        List<T> records = [];
        int count = ReadInt(0) is >= 0 and var stored ? stored : Nonsense(0);
        for (int left = count; left > 0 && !hasFailedRead; left--)
        {
            int valuesBefore = valuesRead;
            var record = readRecord();
            if (valuesRead > valuesBefore)
                records.Add(record);
        }

        return records;
    }

    private T Parse<T>(int newestVersion, Func<GameSave, T> parse)
    {
        if (version < 0 || version > newestVersion)
            Nonsense(0);
        T parsed = parse(this);

        // An owner reads all that it wrote, so bytes left over are no file of its own, such as one zeroed by a crash of
        // the system, whose version 0 alone would pass for the oldest layout.
        if (reader is { BaseStream: var stream } && stream.Position < stream.Length)
            Nonsense(0);
        return parsed;
    }

    private void Take(byte[] bytes)
    {
        reader = new BinaryReader(new MemoryStream(bytes), strictText);
        hasFailedRead = false;
        version = ReadInt(0);
    }

    private T Read<T>(Func<BinaryReader, T> read, T fallback)
    {
        if (reader is null)
            return fallback;

        try
        {
            var value = read(reader);
            valuesRead++;
            return value;
        }
        catch (Exception exception) when (exception is IOException or FormatException or DecoderFallbackException)
        {
            Log.Error(exception.Message);
            hasFailedRead = true;
            // Whatever follows a bad value would be read out of step.
            reader.BaseStream.Seek(0, SeekOrigin.End);
            return fallback;
        }
    }
}
