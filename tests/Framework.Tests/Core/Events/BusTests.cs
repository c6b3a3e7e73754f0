namespace Halvorn.Framework.Tests;

public sealed class BusTests : FrameworkHost
{
    private readonly List<string> heard = [];

    [Fact]
    public void An_event_reaches_the_living_in_order_past_a_failure_and_includes_those_who_join_meanwhile()
    {
        var gone = new SceneObject("Gone");
        EventManager.AddListener<Events.Progression.Win>(gone, () => heard.Add("gone"));
        EventManager.AddListener<Events.Progression.Win>(this, () => throw new FormatException("no"));
        EventManager.AddListener<Events.Progression.Win>(this, win =>
        {
            heard.Add($"reward {win.reward}");
            EventManager.AddListener<Events.Progression.Win>(this, () => heard.Add("late"));
        });
        gone.Destroy();

        EventManager.Call(new Events.Progression.Win(100, false, 0));

        Assert.Equal(["reward 100", "late"], heard);
        Assert.StartsWith("FormatException", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void A_listener_that_wants_data_is_skipped_when_there_is_none()
    {
        EventManager.AddListener<Events.Core.Init>("Greedy", _ => heard.Add("greedy"));
        EventManager.AddListener<Events.Core.Init>(this, () => heard.Add("modest"));

        EventManager.Call<Events.Core.Init>();

        Assert.Equal(["modest"], heard);
        Assert.Equal(
            ["Event Events.Core.Init has no additional data but Greedy is listening for it"], Log.TakeErrors());
    }

    [Fact]
    public void A_query_keeps_its_first_answerer_of_each_kind_and_only_a_fallback_excuses_having_none()
    {
        MessageManager.Listen("Level", () => 3);
        MessageManager.Listen("Level", () => 4);
        MessageManager.Listen("Level", () => true);

        Assert.Equal((3, true), (MessageManager.AskInt("Level"), MessageManager.AskBool("Level")));
        Assert.Equal((7, 0f), (MessageManager.AskInt("Other", 7), MessageManager.AskFloat("Level")));
        Assert.Equal(
            ["There is already a listener for query \"Level\"", "No listeners for float query \"Level\""],
            Log.TakeErrors());
    }

    [Fact]
    public void The_newest_instance_wins_and_only_a_living_predecessor_is_reported()
    {
        var second = Add<MessageManager>();
        Assert.Same(second, MessageManager.instance);

        second.Object.Destroy();
        Add<MessageManager>();

        Assert.Equal(["Multiple instances of singleton MessageManager"], Log.TakeErrors());
    }
}
