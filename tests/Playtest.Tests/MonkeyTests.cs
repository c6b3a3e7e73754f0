using Halvorn.Framework.Events.Progression;

namespace Steplings.Tests;

public sealed class MonkeyTests : GameHost
{
    private readonly Monkey monkey;

    public MonkeyTests() => monkey = new Monkey(this, seed: 1);

    [Fact]
    public void It_finds_its_way_out_of_menus_and_through_a_level()
    {
        Boot();
        Tap("SettingsButton");
        Screens.Show<MessageBox>();

        monkey.PlayLevel();

        Assert.Equal((null, 1), (monkey.Stuck, monkey.Levels));
        Assert.Equal((true, false), (monkey.Screens["SettingsMenu"], monkey.Screens["ChestRoomMenu"]));
    }

    [Fact]
    public void It_is_stuck_where_no_press_leads_on()
    {
        // The wait for an advert that never ends keeps every tap from starting the race, and takes the back key.
        Boot();
        Screens.Invoke("OnAdRequested");

        monkey.PlayLevel();

        Assert.StartsWith("No press leads on: level 1, READY_TO_PLAY", monkey.Stuck);
    }

    [Theory]
    [InlineData("exception", "Broken button")]
    [InlineData("debt", "The player has -5 gems")]
    [InlineData("two menus", "Open together while READY_TO_PLAY")]
    public void It_stops_at_a_fault(string fault, string complaint)
    {
        Boot();
        WaitFor("SettingsButton").Get<Button>().Clicked += fault switch
        {
            "exception" => () => throw new InvalidOperationException("Broken button"),
            "debt" => () => EventManager.Call(new AddItem(BasicItems.GEM, -5 - Gems)),
            _ => () => Screens.Show<DailyMissionsMenu>(),
        };

        monkey.Play(seconds: 600);

        Assert.Contains(complaint, Log.TakeErrors()[0]);
        Assert.InRange(monkey.Seconds, 0, 599);
    }
}
