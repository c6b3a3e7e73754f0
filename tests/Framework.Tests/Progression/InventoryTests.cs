/*
 * Checks the item counts behind the gem balance: when they change, when they are saved and who is
 * told. Items enter and leave through AddItem and SpendItem events, the level events decide when
 * pickups are written, and Record collects the ItemCountChanged events that result. Files are set
 * as hexadecimal before StartUp to test loading, in the present format and in the older one that
 * holds nothing but a gem count. A recording starts after the set-up steps that it should not
 * hear.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework.Tests;

public sealed class InventoryTests : ProgressionHost
{
    /// <summary>
    /// Version 1, one record, then the length of the name and its bytes. Each test appends the
    /// count, eight bytes with the lowest first, so 34 followed by zeros is 52.
    /// </summary>
    private const string OneGemRecord = "01000000 01000000 03 67656D";

    private static InventoryManager Inventory => InventoryManager.instance;

    [Fact]
    public void Pickups_are_tallied_and_saved_when_the_level_ends_but_rewards_at_once()
    {
        StartUp();
        var changes = Record<ItemCountChanged>();

        EventManager.Call(new AddItem("gem", 1));
        EventManager.Call(new AddItem("gem", 1));
        // Still without records, because pickups within a level are not written until it ends.
        AssertSaved("gems.bin", "01000000 00000000");

        Fail();
        AssertSaved("gems.bin", $"{OneGemRecord} 0200000000000000");
        EventManager.Call(new AddItem("gem", 50));
        AssertSaved("gems.bin", $"{OneGemRecord} 3400000000000000");

        // The second 2 comes from the end of the level, which announces the count again without
        // changing it.
        Assert.Equal([1, 2, 2, 52], changes.Select(change => change.count));
        // The 50 came after the level had ended, so it raises the balance but not the tally of the
        // level.
        Assert.Equal(2, Inventory.GetCurrentLevelCollectedGemCount());
        EventManager.Call<Start>();
        Assert.Equal(0, Inventory.GetCurrentLevelCollectedGemCount());
    }

    [Fact]
    public void Pickups_outlast_a_pause_and_a_quit_before_the_level_ends()
    {
        StartUp();
        EventManager.Call(new AddItem("gem", 1));

        Runtime.SetPaused(true);
        // Read without running a frame: the pause itself must write the file and cannot leave that
        // to the queue.
        Assert.True(Files.HoldsHex("Saves/gems.bin", $"{OneGemRecord} 0100000000000000"));
        Runtime.SetPaused(false);
        EventManager.Call(new AddItem("gem", 1));
        StartUpAgain();

        Assert.Equal(2, Inventory.GetGemCount());
    }

    [Fact]
    public void An_old_file_is_taken_over_and_only_what_is_there_can_be_spent()
    {
        Files.SetHex("Saves/gems.bin", "00000000 FA000000");
        StartUp();
        var changes = Record<ItemCountChanged>();

        // One more than the 250 in the file. The whole spend is refused, with no event and no
        // partial payment.
        EventManager.Call(new SpendItem("gem", 251));
        EventManager.Call(new SpendItem("gem", 250));

        Assert.Equivalent(new[] { new ItemCountChanged("gem", 0) }, changes, strict: true);
        AssertSaved("gems.bin", $"{OneGemRecord} 0000000000000000");
    }

    [Fact]
    public void Items_keep_their_order_and_a_wild_count_ends_with_the_file()
    {
        // The count of coins has only its fifth byte set, which makes 2^32, more than a 32-bit
        // number can hold.
        const string records = "04 636F696E 0000000001000000 03 67656D 0700000000000000";
        // Claims 2,147,483,647 records but holds two. Reading stops where the bytes end, and the
        // records before that are kept.
        Files.SetHex("Saves/gems.bin", $"01000000 FFFFFF7F {records}");
        StartUp();
        Assert.NotEmpty(Log.TakeErrors());

        // Ending a level makes the inventory write its file, now with the true number of records.
        Win();

        Assert.Equal((1L << 32, 7), (Inventory.GetItemCount("coin"), Inventory.GetGemCount()));
        AssertSaved("gems.bin", $"01000000 02000000 {records}");
    }

    [Fact]
    public void A_pickup_of_nothing_is_tallied_and_the_end_of_a_level_tells_every_item_in_order()
    {
        Files.SetHex("Saves/gems.bin", "01000000 02000000 04 636F696E 0500000000000000 03 67656D 0A00000000000000");
        StartUp();
        var changes = Record<ItemCountChanged>();

        EventManager.Call(new AddItem("gem", 0));
        EventManager.Call(new AddItem("gem", -3));
        // The tally counts pickups and not amounts: 0 and -3 make 2. Asking for "heart" also adds
        // that item with a count of 0, which is why it is announced and saved last once the level
        // ends.
        Assert.Equal(2, Inventory.GetCurrentLevelCollectedItemCount("heart") + Inventory.GetCurrentLevelCollectedGemCount());
        AssertSaved("gems.bin", "01000000 02000000 04 636F696E 0500000000000000 03 67656D 0A00000000000000");
        Win();

        Assert.Equal(["gem 10", "gem 7", "coin 5", "gem 7", "heart 0"], changes.Select(c => $"{c.id} {c.count}"));
        AssertSaved(
            "gems.bin",
            "01000000 03000000 04 636F696E 0500000000000000 03 67656D 0700000000000000 05 6865617274 0000000000000000");
    }

    [Fact]
    public void A_load_over_the_state_overwrites_only_the_items_that_the_file_holds_and_tells_nobody()
    {
        StartUp();
        EventManager.Call(new AddItem("coin", 5));
        EventManager.Call(new AddItem("gem", 9));
        // Lets queued writes finish, so that none can replace the file set next.
        RunFrames(10);
        Files.SetHex("Saves/gems.bin", "01000000 01000000 03 67656D 0700000000000000");
        var changes = Record<ItemCountChanged>();

        EventManager.Call<Events.DataStorage.CloudSaveLoaded>();

        Assert.Equal((7, 5), (Inventory.GetGemCount(), Inventory.GetItemCount("coin")));
        // An old file has room for gems alone, so the coins in memory stay as they are.
        Files.SetHex("Saves/gems.bin", "00000000 03000000");
        Inventory.Load();

        Assert.Empty(changes);
        Assert.Equal((3, 5), (Inventory.GetGemCount(), Inventory.GetItemCount("coin")));
    }

    /// <summary>
    /// Each command starts from 100 gems. Balances stop at 0, so "spendgems 1000" empties the purse
    /// where a SpendItem event would be refused. A minus sign does not turn the direction round:
    /// "addgems -1" ends at 101 and "spendgems -5" at 95.
    /// </summary>
    [Theory]
    [InlineData("setgems 300", 300, 1)]
    [InlineData("setgems -5", 0, 0)]
    [InlineData("addgems -1", 101, 0)]
    [InlineData("spendgems 1000", 0, 0)]
    [InlineData("spendgems -5", 95, 0)]
    [InlineData("setgems 100", 100, 0)]
    [InlineData("addgems 2", 102, 1)]
    public void The_console_changes_the_balance(string command, long gems, int particleBursts)
    {
        StartUp();
        EventManager.Call(new AddItem("gem", 100));
        var bursts = Record<Events.UI.AddItemParticlesWorld>();

        DebugConsole.Execute(command);

        Assert.Equal((gems, particleBursts), (Inventory.GetGemCount(), bursts.Count));
        // Position and number of particles are fixed, whatever the amount added.
        Assert.All(bursts, burst => Assert.Equal((new Vector3(100, 100, 0), 20), (burst.position, burst.particleCount)));
    }

    [Fact]
    public void A_file_without_a_readable_version_holds_no_gems_and_a_revive_keeps_the_levels_pickups()
    {
        // Two bytes are too few for the four-byte version, so nothing is loaded and the balance
        // starts at 0.
        Files.SetHex("Saves/gems.bin", "0100");
        StartUp();
        Assert.NotEmpty(Log.TakeErrors());
        Assert.Equal(0, Inventory.GetGemCount());

        EventManager.Call(new AddItem("gem", 1));
        Fail();
        // Unlike Start, which clears the tally, a revive goes on with the same level.
        EventManager.Call<Revive>();

        Assert.Equal(1, Inventory.GetCurrentLevelCollectedGemCount());
    }

    protected override void AddManagers() => Add<InventoryManager>();
}
