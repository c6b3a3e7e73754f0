/*
 * Follows saves from the queue of GameSaveManager to the files, through failures, kills, deletions
 * and folders changed from outside. Save queues a small file holding one number unless told to
 * write it instantly, and Read gives that number back, or null if there is no file, so a test can
 * tell old from new by 1 and 2. Queued files are written once Load has run and time passes, or on
 * pausing and quitting. A backup has the file's name with a 1 after it. The longer tests repeat
 * one scenario and let a later file operation fail or kill the game in each round.
 */
using Halvorn.Framework.Internal;

namespace Halvorn.Framework.Tests;

public sealed class SaveQueueTests : FrameworkHost
{
    private static readonly string[] Names = ["a", "b"];

    /// <summary>
    /// The manager is added but not loaded, so a test can fill the queue before anything is written
    /// from it.
    /// </summary>
    public SaveQueueTests() => Add<GameSaveManager>();

    [Fact]
    public void A_waiting_file_keeps_its_place_and_is_written_once_after_a_backup()
    {
        Save("a", 1, instant: true);
        Files.Operations.Clear();
        Save("a", 2);
        Save("b", 2);
        Save("a", 3);
        // Still the instant save's value, as the queue has not been run yet.
        Assert.Equal(1, Read("a"));

        Load();

        // The moves are listed by their target: the old file goes to its backup, then the new one
        // into place. The batch's own move is left out.
        Assert.Equal(
            ["Move Saves/a1", "Move Saves/a", "Move Saves/b"],
            Files.Operations.Where(o => o[0] == 'M' && !o.EndsWith(SaveBatch.NAME)));
        // The backup holds 1 and not 2, because the 2 was replaced in the queue and never reached
        // the disk.
        Assert.Equal((3, 1), (Read("a"), Read("a1")));
    }

    [Fact]
    public void A_full_queue_writes_a_further_file_at_once()
    {
        // The loop saves one file more than the queue takes. With room for 50, names 0 to 49 wait
        // and 50 is written at once.
        for (int i = 0; i <= GameSaveManager.MAX_SAVE_QUEUE_SIZE; i++)
            Save($"{i}", 1);
        // This name is already waiting, so it needs no further place and is not written yet, even
        // though the queue is full.
        Save("0", 2);
        Assert.Equal(["Saves/50"], Files.Contents.Keys);

        Load();

        Assert.Equal((2, 1), (Read("0"), Read("49")));
    }

    [Fact]
    public void An_older_queued_save_undoes_neither_an_instant_one_nor_a_deletion()
    {
        Save("b", 1, instant: true);
        Save("a", 1);
        Save("b", 2);

        // Both names still have an older save waiting, which must be dropped, or Load would bring
        // back a's 1 and the deleted b.
        Save("a", 2, instant: true);
        GameSave.Delete("b");
        Load();

        Assert.Equal((2, null), (Read("a"), Read("b")));
    }

    [Fact]
    public void Pausing_and_quitting_write_everything_also_what_is_saved_on_the_way_out()
    {
        Add<LastMinuteSaver>();
        Load();

        Save("a", 1);
        Runtime.SetPaused(true);
        Assert.Equal(1, Read("a"));

        Runtime.SetPaused(false);
        Save("a", 2);
        Assert.Equal(1, Read("a"));

        // Quitting has to write the waiting 2, and also the 7 that LastMinuteSaver saves only
        // while the game is quitting.
        Relaunch();
        Assert.Equal((2, 7), (Read("a"), Read("b")));
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again_with_the_newest_bytes()
    {
        Load();
        Files.Fail(fromThenOn: true);
        Save("a", 1);
        RunSeconds(1);
        Assert.StartsWith("Could not write \"a\"", Assert.Single(Log.TakeErrors()));

        // Takes the place of the bytes that failed, so the retry after the repair writes 2 and not
        // 1.
        Save("a", 2);
        Files.Repair();
        RunSeconds(5);

        Assert.Equal(2, Read("a"));
    }

    /// <summary>
    /// Each round runs the same scenario with the failure one operation later. If a single
    /// operation fails, the retry must still bring both files to 2; if all fail from then on, 1 is
    /// allowed as well, but nothing in between.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_operation_fails_each_file_is_wholly_old_or_wholly_new(bool fromThenOn)
    {
        int nth = 0;
        bool hasFailed;
        do
        {
            // The second file is found empty, so that its recovery is put through the failures too.
            Files.Contents.Clear();
            Files.SetHex("Saves/a", "00000000 01000000");
            Files.SetHex("Saves/b", "");
            Files.SetHex("Saves/b1", "00000000 01000000");
            Load();
            // Loading has its own operations in the same list, so they are subtracted to count
            // from the moment the failure was set.
            int earlierOperations = Files.Operations.Count;
            Files.Fail(++nth, fromThenOn);

            Read("b");
            Array.ForEach(Names, name => Save(name, 2));
            RunSeconds(0.1);
            Relaunch();
            // Counted before the reads below add operations. A round that ended before its nth
            // operation met no failure, and is the last.
            hasFailed = Files.Operations.Count - earlierOperations >= nth;
            Files.Repair();
            Add<GameSaveManager>();

            int?[] acceptable = fromThenOn ? [1, 2] : [2];
            Assert.All(Names, name => Assert.Contains(Read(name), acceptable));
            Assert.All(Log.TakeErrors(), error => Assert.Matches("^Could not|a backup was used", error));
            if (!fromThenOn)
                Assert.DoesNotContain(Files.Contents.Keys, path => path.EndsWith(".tmp"));
        }
        while (hasFailed);

        // Guards against a loop that ends early because hardly any operations were counted.
        Assert.True(nth > 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Files_gone_from_under_the_game_are_written_again_by_the_next_write_but_not_one_it_deleted(bool quits)
    {
        Files.SetHex("Saves/a", "00000000 01000000");
        Load();
        Assert.Equal(1, Read("a"));
        // The game now knows a from reading it and b and c from writing them; c is then deleted
        // and must stay away.
        Array.ForEach(["b", "c"], name => Save(name, 1));
        RunSeconds(0.1);
        GameSave.Delete("c");

        Files.Contents.Clear();
        Save("b", 2);
        if (quits)
            Relaunch();
        else
            RunSeconds(0.1);

        // Nothing was there to be backed up.
        Assert.Equal(["Saves/a", "Saves/b"], Files.Contents.Keys.Order());
        // Only b was saved again; a comes back from what the game had read.
        Assert.Equal((1, 2), (Read("a"), Read("b")));
    }

    /// <summary>
    /// Files emptied or cut short under the game, as by another program: the game holds what they held, and the next
    /// write of any file puts it back; the spoilt file is never backed up over its sound backup.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("00000000 01")]
    [InlineData("00000000 01000000 00")]
    public void A_file_spoilt_under_the_game_is_written_again_and_not_backed_up(string spoilt)
    {
        Files.SetHex("Saves/a", "00000000 01000000");
        Files.SetHex("Saves/a1", "00000000 05000000");
        Files.SetHex("Saves/c", "00000000 01000000");
        Load();
        Assert.Equal((1, 1), (Read("a"), Read("c")));

        Files.SetHex("Saves/a", spoilt);
        Files.SetHex("Saves/c", spoilt);
        Save("a", 2);
        RunSeconds(0.1);
        Relaunch();

        // The backup of a keeps its 5, which the spoilt bytes would have replaced, and c is back
        // at 1 without having been saved.
        Assert.Equal((2, 5, 1), (Read("a"), Read("a1"), Read("c")));
    }

    /// <summary>
    /// An older copy of the folder put in its place: the deleted file goes again, a file waiting keeps its newer bytes,
    /// and what stands there, never read, does not replace a backup.
    /// </summary>
    [Fact]
    public void A_folder_replaced_by_an_older_copy_is_written_again_whole()
    {
        Files.SetHex("Saves/a", "00000000 01000000");
        Files.SetHex("Saves/c", "00000000 01000000");
        Load();
        Assert.Equal(1, Read("a"));
        // A copy of the entries, so the writes that follow do not change it.
        var older = Files.Contents.ToDictionary();
        older["Saves/a1"] = older["Saves/a"];
        Save("a", 2);
        RunSeconds(0.1);
        GameSave.Delete("c");
        Save("b", 2);
        RunSeconds(0.1);

        Files.Restore(older);
        Files.SetHex("Saves/a", "0000");
        Save("b", 3);
        Files.TellReplaced();
        RunSeconds(0.1);
        Relaunch();

        // There is no backup of b, as the older copy held no b, and none of the 0000, so a1 keeps
        // the older copy's 1.
        Assert.Equal(["Saves/a", "Saves/a1", "Saves/b"], Files.Contents.Keys.Order());
        Assert.Equal((2, 1, 3), (Read("a"), Read("a1"), Read("b")));
    }

    /// <summary>
    /// Files saved in one go, as a prize and what paid for it, or a whole folder written again over an older copy put in
    /// its place: a kill at any moment of their write leaves the next start with all of them old or all of them new.
    /// </summary>
    [Theory]
    [InlineData("saved together")]
    [InlineData("folder replaced")]
    [InlineData("paused")]
    public void A_kill_while_files_are_written_together_leaves_them_all_old_or_all_new(string occasion)
    {
        int nth = 0;
        bool isKilled;
        do
        {
            Files.Contents.Clear();
            Array.ForEach(["a", "b", "c"], name => Files.SetHex($"Saves/{name}", "00000000 01000000"));
            Load();
            // Reading makes the game hold all three files before any of them is replaced.
            Array.ForEach(["a", "b", "c"], name => Read(name));
            var older = Files.Contents.ToDictionary();
            if (occasion == "folder replaced")
            {
                Array.ForEach(["a", "b", "c"], name => Save(name, 2));
                RunSeconds(0.1);
            }

            Files.KillAt(++nth);
            if (occasion == "folder replaced")
            {
                Files.Restore(older);
                Files.TellReplaced();
            }
            else
            {
                Array.ForEach(["a", "b", "c"], name => Save(name, 2));
            }

            if (occasion == "paused")
                Runtime.SetPaused(true);
            RunSeconds(0.1);

            // Without a kill the write needed fewer than nth operations, and this round is the
            // last. Otherwise the folder goes back to how the kill left it, undoing whatever the
            // game did afterwards.
            isKilled = Files.Killed is not null;
            if (Files.Killed is { } left)
                Files.Restore(left);
            RelaunchAfterKill();
            Add<GameSaveManager>();

            // The new start has to finish or drop a half-done write before these reads; a mix such
            // as 2, 1, 1 fails. Errors in the log fail the test too, since being killed is no
            // damage.
            int?[] values = [Read("a"), Read("b"), Read("c")];
            Assert.True(values is [1, 1, 1] or [2, 2, 2], $"Killed at operation {nth}: {string.Join(", ", values)}");
            Assert.All(Log.TakeErrors(), error => Assert.Fail(error));
        }
        while (isKilled);

        Assert.True(nth > 6);
    }

    [Fact]
    public void A_batch_left_by_a_kill_names_only_files_of_the_folder_and_reads_whole_or_not_at_all()
    {
        // One good entry, then one that points out of the folder: nothing of it is put in place.
        byte[] good = [.. SaveBatch.Encode([new("a", [0, 0, 0, 0, 2, 0, 0, 0], ToFile: true, ToBackup: false)])];
        // The first entry is the same as in the good batch, so a would read 2 if entries were put
        // in place one by one before the bad name was met.
        byte[] escaping = SaveBatch.Encode(
            [new("a", [0, 0, 0, 0, 2, 0, 0, 0], true, false), new("../settings.json", [1], true, false)]);
        Files.SetHex("Saves/a", "00000000 01000000");
        Files.Contents["Saves/batch"] = escaping;
        Load();
        Assert.Equal(1, Read("a"));
        Assert.Single(Log.TakeErrors());
        Assert.False(Files.Exists("settings.json"));
        Assert.False(Files.Exists("Saves/batch"));

        // One byte short. The batch is refused whole, with one error, and a keeps its 1.
        Files.Contents["Saves/batch"] = good[..^1];
        Relaunch();
        Add<GameSaveManager>();
        Assert.Equal(1, Read("a"));
        Assert.Single(Log.TakeErrors());

        // A name whose length is spoilt: too long a number, and one below zero.
        foreach (byte[] spoiltName in new byte[][] { [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01], [0xFF, 0xFF, 0xFF, 0xFF, 0x0F] })
        {
            Files.Contents["Saves/batch"] = [.. good[..8], .. spoiltName];
            Relaunch();
            Add<GameSaveManager>();
            Assert.Equal(1, Read("a"));
            Assert.Single(Log.TakeErrors());
        }

        // The same batch undamaged is put in place and then removed, which shows that the refusals
        // above came from the damage alone.
        Files.Contents["Saves/batch"] = good;
        Relaunch();
        Add<GameSaveManager>();
        Assert.Equal(2, Read("a"));
        Assert.False(Files.Exists("Saves/batch"));
    }

    private static void Save(string name, int value, bool instant = false)
    {
        var save = new GameSave(GameSave.Type.WRITE, 0);
        save.WriteInt(value);
        save.Save(name, instant);
    }

    /// <summary>
    /// Null means that there is no save to open, while -1 means that one was opened but its number
    /// could not be read.
    /// </summary>
    private static int? Read(string name) => GameSave.Open(name)?.ReadInt(-1);

    private sealed class LastMinuteSaver : Component
    {
        protected override void ApplicationQuitting() => Save("b", 7);
    }
}
