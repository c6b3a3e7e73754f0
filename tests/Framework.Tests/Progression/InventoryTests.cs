using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework.Tests;

public sealed class InventoryTests : ProgressionHost
{
    private const string OneGemRecord = "01000000 01000000 03 67656D";

    private static InventoryManager Inventory => InventoryManager.instance;

    [Fact]
    public void Pickups_are_tallied_and_saved_when_the_level_ends_but_rewards_at_once()
    {
        StartUp();
        var changes = Record<ItemCountChanged>();

        EventManager.Call(new AddItem("gem", 1));
        EventManager.Call(new AddItem("gem", 1));
        AssertSaved("gems.bin", "01000000 00000000");

        Fail();
        AssertSaved("gems.bin", $"{OneGemRecord} 0200000000000000");
        EventManager.Call(new AddItem("gem", 50));
        AssertSaved("gems.bin", $"{OneGemRecord} 3400000000000000");

        Assert.Equal([1, 2, 2, 52], changes.Select(change => change.count));
        Assert.Equal(2, Inventory.GetCurrentLevelCollectedGemCount());
        EventManager.Call<Start>();
        Assert.Equal(0, Inventory.GetCurrentLevelCollectedGemCount());
    }

    [Fact]
    public void An_old_file_is_taken_over_and_only_what_is_there_can_be_spent()
    {
        Files.SetHex("Saves/gems.bin", "00000000 FA000000");
        StartUp();
        var changes = Record<ItemCountChanged>();

        EventManager.Call(new SpendItem("gem", 251));
        EventManager.Call(new SpendItem("gem", 250));

        Assert.Equivalent(new[] { new ItemCountChanged("gem", 0) }, changes, strict: true);
        AssertSaved("gems.bin", $"{OneGemRecord} 0000000000000000");
    }

    [Fact]
    public void Items_keep_their_order_and_a_wild_count_ends_with_the_file()
    {
        const string records = "04 636F696E 0000000001000000 03 67656D 0700000000000000";
        Files.SetHex("Saves/gems.bin", $"01000000 FFFFFF7F {records}");
        StartUp();
        Assert.NotEmpty(Log.TakeErrors());

        Win();

        Assert.Equal((1L << 32, 7), (Inventory.GetItemCount("coin"), Inventory.GetGemCount()));
        AssertSaved("gems.bin", $"01000000 02000000 {records}");
    }

    [Theory]
    [InlineData("setgems 300", 300, 1)]
    [InlineData("setgems -5", 0, 0)]
    [InlineData("addgems -1", 101, 0)]
    [InlineData("spendgems 1000", 0, 0)]
    public void The_console_changes_the_balance(string command, long gems, int particleBursts)
    {
        StartUp();
        EventManager.Call(new AddItem("gem", 100));
        var bursts = Record<Events.UI.AddItemParticlesWorld>();

        DebugConsole.Execute(command);

        Assert.Equal((gems, particleBursts), (Inventory.GetGemCount(), bursts.Count));
    }

    protected override void AddManagers() => Add<InventoryManager>();
}
