/*
 * Lets the console add, spend or set gems by raising the same item events as the game, so saving
 * and announcing follow the usual path through Add and Spend. SetGems works out the difference to
 * the balance and leaves the change to the other two.
 */
using Halvorn.Framework.Events.Progression;

namespace Halvorn.Framework;

// Gems from the console.
public sealed partial class InventoryManager
{
    private static void AddGems(long amount)
    {
        amount = Math.Abs(amount);
        if (amount > 0)
            EventManager.Call(new AddItem(BasicItems.GEM, amount));
        if (amount > 1)
            EventManager.Call(new Events.UI.AddItemParticlesWorld(BasicItems.GEM, new Vector3(100, 100, 0), 20));
    }

    /// <summary>
    /// Spend ignores a request above the balance, so the amount is capped first: asking for 50 with
    /// 30 held spends 30.
    /// </summary>
    private void SpendGems(long amount) =>
        EventManager.Call(new SpendItem(BasicItems.GEM, Math.Abs(Math.Min(amount, GetGemCount()))));

    private void SetGems(int amount)
    {
        // A negative target counts as 0. Holding 50 and setting 20 gives -30, which spends 30.
        long missing = Math.Max(0, amount) - GetGemCount();
        if (missing > 0)
            AddGems(missing);
        else if (missing < 0)
            SpendGems(-missing);
    }

    private void AddConsoleCommands()
    {
        const string area = "progression";
        DebugConsole.AddCommand("setgems", "Sets the number of gems", SetGems, area);
        DebugConsole.AddCommand("addgems", "Adds the desired amount of gems", (int amount) => AddGems(amount), area);
        DebugConsole.AddCommand(
            "spendgems", "Spends the desired amount of gems", (int amount) => SpendGems(amount), area);
        if (App.GetShortcutsConfig().currency)
            DebugShortcuts.Add("g", "addgems 1000", "spendgems 1000");
    }
}
