/*
 * Covers the two channels between components: events, which go to the living listeners, and
 * queries, which one listener answers. An event listener is registered with an owner, by which it
 * is skipped once that is destroyed, removed, or named in an error. The event tests collect what
 * ran in heard, in order, and then take the errors, since a listener's failure is logged and does
 * not reach the caller.
 */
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
        // Runs although the listener before it throws. The one it adds is called in the same
        // round, so the list must be able to grow while it is walked.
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
        // The owner is a plain string here, and its text names the listener in the error.
        EventManager.AddListener<Events.Core.Init>("Greedy", _ => heard.Add("greedy"));
        EventManager.AddListener<Events.Core.Init>(this, () => heard.Add("modest"));

        EventManager.Call<Events.Core.Init>();

        Assert.Equal(["modest"], heard);
        Assert.Equal(
            ["Event Events.Core.Init has no additional data but Greedy is listening for it"], Log.TakeErrors());
    }

    [Fact]
    public void A_listener_registered_twice_hears_twice_until_its_owner_takes_back_all_it_registered()
    {
        var other = new object();
        Action twice = () => heard.Add("twice");
        EventManager.AddListener<Events.Core.Init>(this, twice);
        EventManager.AddListener<Events.Core.Init>(this, twice);
        EventManager.AddListener<Events.Core.End>(this, () => heard.Add("end"));
        EventManager.AddListener<Events.Core.End>(other, () => heard.Add("other"));
        EventManager.Call<Events.Core.Init>();

        // Removal goes by owner across event types: both Init entries and the End entry of this
        // go, while the one owned by other stays.
        EventManager.RemoveListeners(this);
        EventManager.Call<Events.Core.Init>();
        EventManager.Call<Events.Core.End>();

        Assert.Equal(["twice", "twice", "other"], heard);
    }

    [Fact]
    public void Each_kind_of_unanswered_query_names_itself_and_gives_its_default()
    {
        MessageManager.AskVoid("Sound");

        Assert.Equal((false, null), (MessageManager.AskBool("IsPlaying"), MessageManager.AskGameObject("SkinsMenu")));
        Assert.Equal(
            [
                "No listeners for void query \"Sound\"", "No listeners for bool query \"IsPlaying\"",
                "No listeners for GameObject query \"SkinsMenu\"",
            ],
            Log.TakeErrors());
    }

    [Fact]
    public void A_query_keeps_its_first_answerer_of_each_kind_and_only_a_fallback_excuses_having_none()
    {
        MessageManager.Listen("Level", () => 3);
        MessageManager.Listen("Level", () => 4);
        // Answerers are kept by name and return type, so a bool answer may join the int one,
        // whereas the second int answerer is refused.
        MessageManager.Listen("Level", () => true);

        Assert.Equal((3, true), (MessageManager.AskInt("Level"), MessageManager.AskBool("Level")));
        // With a fallback of 7 no error is logged; without one the float query logs and gives 0.
        Assert.Equal((7, 0f), (MessageManager.AskInt("Other", 7), MessageManager.AskFloat("Level")));
        Assert.Equal(
            ["There is already a listener for query \"Level\"", "No listeners for float query \"Level\""],
            Log.TakeErrors());
    }

    [Fact]
    public void The_newest_instance_wins_and_only_a_living_predecessor_is_reported()
    {
        // The host already holds a MessageManager, hence the one report. The later Add finds its
        // predecessor destroyed and reports nothing.
        var second = Add<MessageManager>();
        Assert.Same(second, MessageManager.instance);

        second.Object.Destroy();
        Add<MessageManager>();

        Assert.Equal(["Multiple instances of singleton MessageManager"], Log.TakeErrors());
    }
}
