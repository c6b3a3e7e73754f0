namespace Steplings.Tests;

/// <summary>A sample of what "playtest damage" tries, each time on all the files at once.</summary>
public sealed class DamageTests
{
    private static readonly Lazy<Dictionary<string, byte[]>> folder = new(Damage.MakeDataFolder);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(21)]
    public void A_level_can_be_played_after_the_files_were_cut(int length) =>
        Assert.Empty(Damage.Cut(length).Try(folder.Value));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_can_be_played_after_the_files_were_filled_with_noise(int seed) =>
        Assert.Empty(Damage.Noise(seed).Try(folder.Value));

    public static IEnumerable<object[]> OnDisk =>
    [
        .. DiskDamage.Kinds.Select(kind => new object[] { "Saves/gems.bin", kind }),
        ["Saves/progress.bin", "noise"],
        ["Saves/skins.bin", "cut"],
        ["settings.json", "directory"],
    ];

    [Theory]
    [MemberData(nameof(OnDisk))]
    public void A_file_spoilt_on_the_disk_gives_way_to_its_backup_for_good(string file, string kind) =>
        Assert.Empty(DiskDamage.Try(folder.Value, file, kind).Errors);

    [Theory]
    [InlineData("Saves/progress.bin")]
    [InlineData("Saves/gems.bin")]
    public void A_file_emptied_without_its_backup_is_read_as_the_run_stored_it(string file) =>
        Assert.Empty(DiskDamage.TryEmptyWithoutBackup(folder.Value, file).Errors);

    [Fact]
    public void Noise_in_every_file_gives_way_to_the_backups_and_then_to_what_the_run_stored() =>
        Assert.Empty(DiskDamage.TryNoiseEverywhere(folder.Value, seed: 1).Errors);

    [Fact]
    public void A_full_disk_changes_no_file_and_leaves_none_half_written() =>
        Assert.Empty(DiskDamage.TryFullDisk(folder.Value));

    [Fact]
    public void No_stored_count_is_taken_as_negative()
    {
        using var game = new GameHost();
        game.Files.SetHex("Saves/gems.bin", "01000000 01000000 03 67656D FBFFFFFFFFFFFFFF");
        game.Files.SetHex("Saves/chestroom.bin", "00000000 FBFFFFFF");
        game.Files.SetHex(
            "Saves/daily-missions.bin",
            "00000000 0000000000000020 03000000 01 01000000 FBFFFFFF00 0000000000 0000000000 0000000000 00000000");

        game.Boot();

        int progress = Daily.instance.DailyMissions.GetMissionByIndex(0).Progress;
        Assert.Equal((0, 0, 0), (GameHost.Gems, ChestRoomManager.instance.keyCount, progress));
    }
}
