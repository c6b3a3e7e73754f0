/*
 * Translates the core and progression events into Journey milestones; the events may recur freely,
 * since Journey reports each name once.
 */
namespace Halvorn.Framework;

/// <summary>The milestones of the level loop, which every game has.</summary>
public sealed class JourneyDefaultEvents : Component
{
    protected override void BeforeFirstFrame()
    {
        EventManager.AddListener<Events.Core.Init>(this, () => Journey.Send("LoadingDone"));
        EventManager.AddListener<Events.Progression.Start>(this, OnStart);
        EventManager.AddListener<Events.Progression.Win>(this, () => Journey.Send("LevelWin"));
        EventManager.AddListener<Events.Progression.Fail>(this, () => Journey.Send("LevelFail"));
    }

    private static void OnStart()
    {
        Journey.Send("LevelStart");
        // Any level above 1 counts, so a first start seen at level 5 reports this too.
        if (MessageManager.AskInt(Queries.COMMON_LEVEL) > 1)
            Journey.Send("StartLevel_0002");
    }
}
