/*
 * Checks when levels and maps come into memory and when they leave it. The first test keeps only
 * weak references to a level, loads another and collects; the second logs the frame in which a map
 * is made and the one in which its level starts.
 */
using System.Runtime.CompilerServices;

namespace Steplings.Tests;

public sealed class MemoryTests : GameHost
{
    [Fact]
    public void Nothing_holds_on_to_a_past_level_or_its_map()
    {
        Boot();
        this.Race(Skill.Good);
        var past = WatchLevel();

        this.Load(MapName.Find("Map2")!);
        GC.Collect();

        // A collected target reads as null, which OfType drops, so whatever remains was still
        // being held.
        Assert.Empty(past.Select(watched => watched.Target).OfType<object>());
    }

    [Fact]
    public void The_next_map_is_made_behind_the_overlay_in_a_frame_before_the_one_that_starts_its_level()
    {
        Boot();
        List<(string What, int Frame, bool IsHidden)> moments = [];
        Resources.Register("MapsNew/Map2", () =>
        {
            Note("made");
            return Content.MapAssembler.Assemble(ConfigFiles.Read<MapPlan>("maps/level-02.json"));
        });
        EventManager.AddListener<Events.Core.PreInit>(this, () => Note("started"));

        new Career(this, look: _ => { }).PlayUpTo(2);

        Assert.Equal(["made", "started"], moments.Select(moment => moment.What));
        Assert.True(moments[0].Frame < moments[1].Frame);
        Assert.All(moments, moment => Assert.True(moment.IsHidden));

        void Note(string what) =>
            moments.Add((what, Time.FrameCount, SceneTransitionManager.instance.IsOverlayOpaque));
    }

    /// <summary>
    /// Inlined, this could leave strong references in the caller's frame, and the collection would
    /// then spare the objects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchLevel() =>
    [
        new(LevelGenerator.instance.Player),
        new(LevelGenerator.instance.LevelStages[0]),
        new(Resources.Get<SceneObject>("MapsNew/Map1")),
    ];
}
