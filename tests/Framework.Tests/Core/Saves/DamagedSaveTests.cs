/*
 * Plays whole sessions on a real folder in which the gems file is damaged, empty or cannot be
 * written, and checks what the player owns afterwards and what is left on the disk. A test lays
 * out the files, calls StartUp, hands out gems through EventManager, and lets time run or quits so
 * that they are saved. Gems gives the exact bytes of a sound file, both for laying files out and
 * for comparing them.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework.Tests;

/// <summary>Gems on a real disk, whose file is spoilt while a good backup lies beside it.</summary>
public sealed class DamagedSaveTests : ProgressionHost
{
    private const string File = "Saves/gems.bin";
    private const string Backup = "Saves/gems.bin1";
    private readonly DiskFolder disk;

    /// <summary>
    /// Goes through the private constructor so that the host and this class share one folder.
    /// </summary>
    public DamagedSaveTests()
        : this(new DiskFolder())
    {
    }

    private DamagedSaveTests(DiskFolder disk)
        : base(disk) => this.disk = disk;

    /// <summary>
    /// Besides noise and cuts, versions that the file's owner never wrote: it is at version 1. A file zeroed whole, as
    /// a crash of the system may leave one, starts as the oldest layout would.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["cut", "noise", "zeroed", "version -1", "version 2", .. DiskFolder.Obstacles];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_gives_way_to_its_backup_and_never_takes_its_place(string damage)
    {
        // The counts tell the files apart: 6000 could only come from the damaged file, 5000 from
        // its backup.
        disk.SetHex(File, Gems(6000));
        disk.SetHex(Backup, Gems(5000));
        // A sound file has 20 bytes. The cut at 10 ends after the first letter of the name; the
        // noise keeps the first 8, so that reading goes wrong at the name's length.
        if (damage == "cut")
            disk.SetBytes(File, disk.ReadBytes(File)[..10]);
        else if (damage == "zeroed")
            disk.SetBytes(File, new byte[disk.ReadBytes(File).Length]);
        else if (damage == "noise")
            disk.SetBytes(File, [.. disk.ReadBytes(File)[..8], .. Enumerable.Repeat((byte)0xFF, 13)]);
        else if (damage.StartsWith("version "))
            disk.SetBytes(File, [.. BitConverter.GetBytes(int.Parse(damage[8..])), .. disk.ReadBytes(File)[4..]]);
        else
            disk.Obstruct(File, damage);

        StartUp();
        Assert.Equal(5000, InventoryManager.instance.GetGemCount());
        for (int reward = 0; reward < 3; reward++)
        {
            EventManager.Call(new AddItem("gem", 100));
            // Six seconds are enough for each reward to be saved in a write of its own.
            RunSeconds(6);
        }

        Quit();
        string[] errors = Log.TakeErrors();
        Assert.True(errors.Any(error => error.EndsWith("but a backup was used successfully")), string.Join('\n', errors));
        // Only a directory in the file's place makes writing fail as well, and three rewards must
        // not tell it three times.
        Assert.Equal(damage == "directory" ? 1 : 0, errors.Count(error => error.StartsWith("Could not write")));
        StartUpAgain();
        Assert.Equal(5300, InventoryManager.instance.GetGemCount());
        Quit();
        Log.TakeErrors();

        // Which generation the backup holds is left open, but it must be a whole one, and not the
        // 6000 of the damaged file.
        Assert.Contains(Convert.ToHexString(disk.ReadBytes(Backup)), new long[] { 5000, 5100, 5200, 5300 }.Select(Gems));
        Assert.DoesNotContain(disk.Paths, path => path.EndsWith(".tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_save_without_a_backup_to_use_is_made_again_for_the_next_start(bool hasEmptyBackup)
    {
        disk.SetBytes(File, []);
        if (hasEmptyBackup)
            disk.SetBytes(Backup, []);

        StartUp();
        long start = InventoryManager.instance.GetGemCount();
        EventManager.Call(new AddItem("gem", 100));
        RunSeconds(6);
        EventManager.Call(new AddItem("gem", 100));
        // No time passes after the second reward, so quitting has to write it.
        Quit();
        Assert.Single(Log.TakeErrors(), error => error.Contains("0 bytes"));

        StartUpAgain();
        Assert.Equal(start + 200, InventoryManager.instance.GetGemCount());
        Assert.Equal(Gems(start + 200), Convert.ToHexString(disk.ReadBytes(File)));
    }

    [Fact]
    public void A_full_disk_leaves_no_empty_files_and_is_told_once_until_there_is_room()
    {
        disk.SetHex(File, Gems(6000));
        StartUp();
        disk.IsFull = true;
        for (int reward = 0; reward < 3; reward++)
        {
            EventManager.Call(new AddItem("gem", 100));
            RunSeconds(6);
        }

        string[] errors = Log.TakeErrors();
        Assert.Equal(errors.Distinct(), errors);
        Assert.Contains("Could not write \"gems.bin\": No space left on device", errors);
        Assert.DoesNotContain(disk.Paths, path => path.EndsWith(".tmp"));
        Assert.Equal(Gems(6000), Convert.ToHexString(disk.ReadBytes(File)));

        // No further reward is given here: the waiting save is tried again by itself and holds all
        // three, 6000 + 300.
        disk.IsFull = false;
        RunSeconds(6);
        Assert.Equal(Gems(6300), Convert.ToHexString(disk.ReadBytes(File)));
    }

    protected override void AddManagers() => Add<InventoryManager>();

    /// <summary>
    /// Version 1, another number 1, the name as its length 3 and its letters, then the count in
    /// eight bytes. The spaces are taken out so that the text equals what Convert.ToHexString
    /// gives.
    /// </summary>
    private static string Gems(long count) =>
        $"0100000001000000 03 67656D {Convert.ToHexString(BitConverter.GetBytes(count))}".Replace(" ", "");
}
