/*
 * Pins down the bytes that GameSave writes and how it reads damaged, short or empty files. Most
 * tests put hex into the in-memory Files, open it with GameSave.Open and compare the values read,
 * where a read that fails gives the fallback passed to it. Reads follow one another through the
 * file, so their order in a test has to match the order of the bytes. The last test puts a cloud
 * service in front of the device's files.
 */
using Halvorn.Framework.Internal;

namespace Halvorn.Framework.Tests;

public sealed class GameSaveTests : FrameworkHost
{
    private const string Path = "Saves/a.bin";

    public GameSaveTests() => Add<GameSaveManager>();

    [Fact]
    public void Values_are_written_and_read_in_the_fixed_encoding()
    {
        string longText = new('x', 200);
        // Numbers are little-endian, so -2 is FEFFFFFF. A string is its length in UTF-8 bytes,
        // seven bits to a byte with the low ones first, and then the bytes: 3 for "aä", and C8 01
        // for 200, as 0x48 + 1 × 128.
        string hex = "03000000 01 FEFFFFFF 0807060504030201 000000000000F83F 03 61C3A4 00 C801"
            + string.Concat(Enumerable.Repeat("78", 200));
        var save = new GameSave(GameSave.Type.WRITE, 3);
        save.WriteBool(true);
        save.WriteInt(-2);
        save.WriteLong(0x0102030405060708);
        save.WriteDouble(1.5);
        save.WriteString("aä");
        save.WriteString("");
        save.WriteString(longText);
        save.Save("a.bin", instant: true);
        Assert.True(Files.HoldsHex(Path, hex));

        // Only the bool stands as 01 between spaces, so nothing else changes. Any byte but zero
        // has to read as true.
        Files.SetHex(Path, hex.Replace(" 01 ", " 7F "));
        var load = GameSave.Open("a.bin")!;

        Assert.Equal((3, true, -2), (load.GetVersion(), load.ReadBool(false), load.ReadInt(0)));
        Assert.Equal((0x0102030405060708, 1.5), (load.ReadLong(0), load.ReadDouble(0)));
        Assert.Equal(("aä", "", longText), (load.ReadString("?"), load.ReadString("?"), load.ReadString("?")));
    }

    [Fact]
    public void A_save_used_against_its_mode_is_told_and_changes_nothing()
    {
        // A negative version is reported as an error but still written: FDFFFFFF is -3.
        var unversioned = new GameSave(GameSave.Type.WRITE, -3);
        unversioned.Load("a.bin");
        unversioned.Save("a.bin", instant: true);
        // The version given to a READ save is not kept: it is -1 until loading is tried, and 0
        // once the file is found missing. WriteInt leaves no warning, and the read after it still
        // gives its fallback.
        var read = new GameSave(GameSave.Type.READ, 2);
        int versionBeforeLoad = read.GetVersion();
        read.WriteInt(1);
        read.Save("b.bin", instant: true);
        read.Load("b.bin");

        Assert.Equal((-1, 0, 4), (versionBeforeLoad, read.GetVersion(), read.ReadInt(4)));
        Assert.True(Files.HoldsHex(Path, "FDFFFFFF"));
        Assert.False(GameSave.Exists("b.bin"));
        Assert.Equal(
            [
                "You should provide a valid version number for a WRITE game save file",
                "You should not provide a version number for a READ game save file",
            ],
            Log.TakeErrors());
        Assert.Equal(
            [
                "Load() called on WRITE game save.", "Game save not ready to write.",
                "Save() called on READ game save.", "Attempted to load nonexistent save file \"b.bin\".",
            ],
            Log.Warnings);
    }

    [Fact]
    public void A_short_file_gives_fallbacks_with_an_error_for_each()
    {
        // Two bytes follow the version, too few for the int. The failed read ends the file for the
        // later ones too: the 01 left there would otherwise read as true.
        Files.SetHex(Path, "02000000 0100");
        var save = GameSave.Open("a.bin")!;

        Assert.Equal(2, save.GetVersion());
        Assert.Equal((7, false, "?"), (save.ReadInt(7), save.ReadBool(false), save.ReadString("?")));
        Assert.Equal(3, Log.TakeErrors().Length);
    }

    [Fact]
    public void A_string_whose_bytes_are_no_text_is_a_failed_read()
    {
        // C3 opens a two-byte character, but 28 cannot continue one.
        Files.SetHex(Path, "00000000 02 C328 0161");
        var save = GameSave.Open("a.bin")!;

        Assert.Equal("?", save.ReadString("?"));
        Assert.Single(Log.TakeErrors());
    }

    /// <summary>
    /// The stored length may be far too large (FFFFFF7F is the greatest int) or negative, which
    /// gives an empty list. The records end at the first one whose string fails: five letters
    /// promised and one there, a length that runs on past five bytes, or a length of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF7F 0161 0162 0563", "a,b")]
    [InlineData("FFFFFF7F 0161 FFFFFFFFFF 0162", "a")]
    [InlineData("FFFFFF7F 0161 FFFFFFFF07", "a")]
    [InlineData("FFFFFFFF 0161", "")]
    public void A_list_keeps_its_whole_records_whatever_length_was_stored(string list, string expected)
    {
        Files.SetHex(Path, $"00000000 {list}");
        var save = GameSave.Open("a.bin")!;

        Assert.Equal(expected, string.Join(',', save.ReadList(() => save.ReadString("?"))));
        Assert.InRange(Log.TakeErrors().Length, 0, 1);
    }

    [Fact]
    public void A_record_cut_short_keeps_the_values_before_the_cut()
    {
        // The second record has its name but only one of the four bytes of its number, so it
        // stays, with the fallback for the number.
        Files.SetHex(Path, "00000000 02000000 0161 05000000 0162 06");
        var save = GameSave.Open("a.bin")!;

        Assert.Equal([("a", 5), ("b", -1)], save.ReadList(() => (save.ReadString("?"), save.ReadInt(-1))));
        Assert.Single(Log.TakeErrors());
    }

    [Fact]
    public void Ticks_that_are_no_date_give_the_fallback()
    {
        // The ticks are -2, the greatest long, and 864,000,000,000, which is one day after the
        // first date. A refused date still uses up its eight bytes, or the third would be misread.
        Files.SetHex(Path, "00000000 FEFFFFFFFFFFFFFF FFFFFFFFFFFFFF7F 00C0692AC9000000");
        var save = GameSave.Open("a.bin")!;

        Assert.Equal(
            (Clock.Now, Clock.Now, new DateTime(1, 1, 2)),
            (save.ReadDate(Clock.Now), save.ReadDate(Clock.Now), save.ReadDate(Clock.Now)));
    }

    [Theory]
    [InlineData("05000000", 5, "File \"a.bin\" was 0 bytes but a backup was used successfully")]
    [InlineData("", 0, "Backup for file \"a.bin\" is 0 bytes")]
    [InlineData(null, 0, "File \"a.bin\" is 0 bytes and no backup is available")]
    public void An_empty_file_is_replaced_by_its_backup_or_deleted(string? backup, int version, string error)
    {
        Files.SetHex(Path, "");
        if (backup is not null)
            Files.SetHex($"{Path}1", backup);

        // Even with nothing usable the first Open returns a save, at version 0. With no usable
        // backup the empty file is then gone, so the second Open finds none.
        Assert.Equal(version, GameSave.Open("a.bin")!.GetVersion());

        Assert.Equal([error], Log.TakeErrors());
        Assert.Equal(version, GameSave.Open("a.bin")?.GetVersion() ?? 0);
        Assert.Equal(version > 0, GameSave.Exists("a.bin"));
    }

    [Fact]
    public void A_cloud_service_is_loaded_first_awaited_last_and_read_in_place_of_the_device()
    {
        var cloud = Add<Cloud>();
        Files.SetHex(Path, "01000000");
        Load();
        Assert.True(cloud.HasFinishedWaiting);
        Assert.Equal(9, GameSave.Open("a.bin")!.GetVersion());

        new GameSave(GameSave.Type.WRITE, 4).Save("a.bin");
        RunFrames();
        Assert.Equal(4, GameSave.Open("a.bin")!.GetVersion());

        // Deleting reaches only the cloud. The device keeps the 4 that was saved to both, yet Open
        // does not fall back on it.
        GameSave.Delete("a.bin");
        Assert.Null(GameSave.Open("a.bin"));
        Assert.True(Files.HoldsHex(Path, "04000000"));
    }

    private sealed class Cloud : CloudSaveManagerBase
    {
        private readonly Dictionary<string, byte[]> files = [];

        public bool HasFinishedWaiting { get; private set; }

        public override bool IsCloudSaveAvailable() => true;

        public override void LoadAll(bool networkOnly) => files["a.bin"] = [9, 0, 0, 0];

        public override bool Exists(string fileName) => files.ContainsKey(fileName);

        public override void Delete(string fileName) => files.Remove(fileName);

        /// <summary>
        /// Throws for a name that is not held, so Exists has to be asked first.
        /// </summary>
        public override byte[] GetSaveData(string fileName) => files[fileName];

        public override void Save(string fileName, byte[] data) => files[fileName] = data;

        /// <summary>
        /// The flag is set only if the host keeps running the wait to its end after the first
        /// yield.
        /// </summary>
        public override IEnumerator<Wait> InitialWait()
        {
            yield return Wait.RealSeconds(1);
            HasFinishedWaiting = true;
        }
    }
}
