/*
 * Checks how skins are unlocked, worn and locked, and how that state travels between skins.bin,
 * the older file of a pack and the running game. The constructor configures one pack of three
 * skins; the tests change them through SkinsManager, a skin's challenge or console commands, and
 * compare the saved bytes. The constants build those bytes: a version and the number of packs,
 * then for each pack its id, the worn skin and the skin records.
 */
using Halvorn.Framework.Events.Skins;

namespace Halvorn.Framework.Tests;

public sealed class SkinsManagerTests : ProgressionHost
{
    /// <summary>
    /// Strings are stored as a length byte followed by their characters.
    /// </summary>
    private const string Hat = "03 686174";
    private const string Default = "07 64656661756C74";
    private const string Cap = "03 636170";
    private const string Fez = "03 66657A";
    /// <summary>
    /// A skin record holds the locked flag, a flag for being no longer new, and the progress of its
    /// challenge.
    /// </summary>
    private const string Worn = "00 01 00000000";
    private const string Locked = "01 00 00000000";
    private const string WonAndWorn = "00 01 01000000";
    /// <summary>
    /// Names the worn skin, then counts and lists the records. A pack in skins.bin and an older
    /// pack file share this part, so it follows either OnePack or a bare version.
    /// </summary>
    private const string WearingTheCap = $"{Cap} 03000000 {Default} {Worn} {Cap} {WonAndWorn} {Fez} {Locked}";
    private const string OnePack = $"64000000 01000000 {Hat}";

    public SkinsManagerTests() => Package.Override("config/skins.json", """
        {
          "skinPacks": [{
            "id": "hat", "prices": [100, 250], "legacySaveFile": "hats.bin",
            "skins": [
              { "id": "default", "prefabPath": "A" },
              { "id": "cap", "prefabPath": "B" },
              { "id": "fez", "prefabPath": "C" }
            ]
          }]
        }
        """);

    private static SkinsManager Skins => SkinsManager.instance;

    [Fact]
    public void A_skin_is_won_once_is_new_until_worn_and_stays_on_after_a_restart()
    {
        StartUp();
        var (unlocks, changes) = (Record<SkinUnlocked>(), Record<SkinChanged>());
        AssertSaved("skins.bin", $"{OnePack} {Default} 03000000 {Default} {Worn} {Cap} {Locked} {Fez} {Locked}");

        // Progress 1 wins the challenge and unlocks the cap; the 5 after it neither raises a
        // second event nor is stored.
        Skins.FindChallenge("hat", "cap")!.SetProgress(1);
        Skins.FindChallenge("hat", "cap")!.SetProgress(5);
        Assert.Equal((1, 1), (Skins.GetNewUnplayedSkinCount(), Skins.GetLockedSkinCount()));
        // Only the first cap is a change: default is worn already, and crown does not exist.
        foreach (string id in new[] { "default", "cap", "cap", "crown" })
            Skins.SetCurrentSkin("hat", id);

        Assert.Equal(("cap", "cap"), (Assert.Single(unlocks).id, Assert.Single(changes).skin.id));
        AssertSaved("skins.bin", $"{OnePack} {WearingTheCap}");
        StartUpAgain();
        Assert.Equal(("cap", 0), (Skins.GetCurrentSkin("hat")!.id, Skins.GetNewUnplayedSkinCount("hat")));
        Assert.Equal([100, 250, 250], new[] { 0, 1, 5 }.Select(page => Skins.GetSkinPrice("hat", page)));
    }

    [Fact]
    public void Unknown_records_are_skipped_and_an_unlock_while_loading_loses_nothing()
    {
        // Pack x and skin x are not configured, and their records must be read past to reach what
        // follows.
        const string gone = $"01 78 {Cap} 01000000 {Fez} {Worn}";
        const string wonButLocked = "01 00 01000000";
        Files.SetHex(
            "Saves/skins.bin",
            $"64000000 02000000 {gone} {Hat} 01 78 03000000 01 78 {Worn} {Cap} {wonButLocked} {Fez} {WonAndWorn}");

        StartUp();

        // The cap was stored as locked with its challenge won, so loading unlocks it while the fez
        // record is still to come. The fez must nevertheless end up as the file has it. Default is
        // worn because skin x is unknown.
        AssertSaved(
            "skins.bin", $"{OnePack} {Default} 03000000 {Default} {Worn} {Cap} 00 00 01000000 {Fez} {WonAndWorn}");
    }

    [Fact]
    public void A_file_cut_inside_a_skin_record_keeps_every_value_before_the_cut()
    {
        // The cut falls after the locked flag of the fez, so its other two values keep their
        // defaults and the next save completes the record.
        Files.SetHex("Saves/skins.bin", $"{OnePack} {Cap} 03000000 {Default} {Worn} {Cap} {WonAndWorn} {Fez} 01");
        StartUp();
        Assert.Equal(2, Log.TakeErrors().Length);

        Assert.Equal(("cap", 1), (Skins.GetCurrentSkin("hat")!.id, Skins.GetLockedSkinCount()));
        SceneTransitionManager.instance.RestartGameScene();
        AwaitLevel();
        AssertSaved("skins.bin", $"{OnePack} {WearingTheCap}");
    }

    [Fact]
    public void A_legacy_file_is_deleted_only_once_its_state_is_in_the_new_one()
    {
        for (int failing = 1; failing < 20; failing++)
        {
            Relaunch();
            Files.Contents.Clear();
            Files.SetHex("Saves/hats.bin", $"03000000 {WearingTheCap}");
            // Each round breaks file access from a later operation on, so the move out of the old
            // file is interrupted at a different step. Whatever the step, the next run with
            // working files must end with the full state and without the old file.
            Files.Fail(failing, fromThenOn: true);
            Add<Internal.GameSaveManager>();
            Add<SkinsManager>();
            Load();
            Relaunch();
            Files.Repair();

            Add<Internal.GameSaveManager>();
            Add<SkinsManager>();
            Load();

            AssertSaved("skins.bin", $"{OnePack} {WearingTheCap}");
            Assert.False(Files.Exists("Saves/hats.bin"));
        }

        // Shows that the failures did strike.
        Assert.NotEmpty(Log.TakeErrors());
    }

    [Fact]
    public void A_pack_file_of_the_current_version_is_left_alone()
    {
        // Version 100 (0x64) is the one skins.bin itself carries, so this file does not count as
        // legacy.
        Files.SetHex("Saves/hats.bin", $"64000000 {WearingTheCap}");
        StartUp();

        Assert.Equal(("default", true), (Skins.GetCurrentSkin("hat")!.id, Files.Exists("Saves/hats.bin")));
    }

    [Fact]
    public void The_console_locks_and_unlocks_but_spares_the_default_skin_unless_it_is_named()
    {
        StartUp();
        string[] commands = ["unlockall", "lockpack hat", "unlock hat fez", "unlockpack x", "lock hat default"];

        // lockpack spares default, hence 1; unlocking the fez makes 2, the unknown pack changes
        // nothing, and locking default by name leaves only the fez unlocked.
        Assert.Equal([3, 1, 2, 2, 1], commands.Select(command =>
        {
            DebugConsole.Execute(command);
            return Skins.GetUnlockedSkinCount();
        }));
        Assert.Contains("Skin pack \"x\" not found", Log.Warnings);
    }

    [Fact]
    public void Wearing_asks_nothing_of_the_lock_and_wearing_the_worn_skin_or_no_skin_saves_nothing()
    {
        StartUp();
        var events = (Record<SkinChanged>(), Record<SkinUnlocked>());
        RunFrames(10);
        // With the file removed, its absence further down proves that nothing was saved. The
        // frames before this let the save from the start finish first.
        Files.Contents.Remove("Saves/skins.bin");
        Skins.SetCurrentSkin("hat", "default");
        Skins.SetCurrentSkin("hat", "crown");
        Skins.UnlockSkin("hat", "default");
        RunFrames(10);
        Assert.False(Files.Exists("Saves/skins.bin"));

        // Whoever dresses the player in a skin unlocks it first.
        Skins.SetCurrentSkin("hat", "fez");
        Assert.Equal(("fez", true), (Assert.Single(events.Item1).skin.id, Skins.FindSkin("hat", "fez")!.locked));
        Assert.Empty(events.Item2);
        AssertSaved("skins.bin", $"{OnePack} {Fez} 03000000 {Default} {Worn} {Cap} {Locked} {Fez} 01 01 00000000");
    }

    [Fact]
    public void The_console_changes_only_the_flags_and_leaves_the_worn_skin_and_the_won_challenge_alone()
    {
        StartUp();
        Skins.FindChallenge("hat", "cap")!.SetProgress(1);
        Skins.SetCurrentSkin("hat", "cap");
        var events = (Record<SkinChanged>(), Record<SkinUnlocked>());

        DebugConsole.Execute("lock hat cap");
        Assert.Equal(("cap", 1), (Skins.GetCurrentSkin("hat")!.id, Skins.FindChallenge("hat", "cap")!.GetProgress()));
        DebugConsole.Execute("unlockall");
        DebugConsole.Execute("unlock hat crown");
        DebugConsole.Execute("unlock x cap");

        // A skin unlocked by the console does not count as new: the fez record ends as Worn, which
        // replaces Locked at the end of the expected bytes.
        Assert.Equal((3, 0), (Skins.GetUnlockedSkinCount(), Skins.GetNewUnplayedSkinCount()));
        Assert.Equal((0, 0), (events.Item1.Count, events.Item2.Count));
        AssertSaved("skins.bin", $"{OnePack} {WearingTheCap[..^Locked.Length]}{Worn}");
    }

    [Fact]
    public void A_legacy_file_is_announced_and_a_newer_file_wins_over_it()
    {
        Files.SetHex("Saves/hats.bin", $"03000000 {WearingTheCap}");
        StartUp();
        Assert.Contains(Log.Entries, entry =>
            (entry.Level, entry.Message) == (LogLevel.Info, "Legacy skin save file found. Version: 3"));
        Skins.SetCurrentSkin("hat", "default");
        RunFrames(10);

        Relaunch();
        // By now skins.bin exists, so the cap named in the older file must not replace default,
        // and that file still has to go.
        Files.SetHex("Saves/hats.bin", $"02000000 {WearingTheCap}");
        StartUp();
        Assert.Equal(("default", false), (Skins.GetCurrentSkin("hat")!.id, Files.Exists("Saves/hats.bin")));
    }

    [Fact]
    public void A_file_loaded_again_is_laid_over_the_state_of_the_moment()
    {
        StartUp();
        Skins.FindChallenge("hat", "cap")!.SetProgress(1);
        RunFrames(10);
        DebugConsole.Execute("lock hat cap");
        DebugConsole.Execute("unlock hat fez");
        Skins.SetCurrentSkin("hat", "fez");

        // The file wears the fez and holds a record of the cap alone: the fez keeps what the console gave it.
        Files.SetHex("Saves/skins.bin", $"{OnePack} {Fez} 01000000 {Cap} 00 00 01000000");
        // The file unlocks the cap that the console had locked. Had loading first reset the skins,
        // the fez would be locked again and the count would be 2.
        EventManager.Call<Events.DataStorage.CloudSaveLoaded>();
        Assert.Equal(("fez", 3), (Skins.GetCurrentSkin("hat")!.id, Skins.GetUnlockedSkinCount()));
    }

    protected override void AddManagers() => Add<SkinsManager>();
}
