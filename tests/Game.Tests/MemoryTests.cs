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

        Assert.Empty(past.Select(watched => watched.Target).OfType<object>());
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchLevel() =>
    [
        new(LevelGenerator.instance.Player),
        new(LevelGenerator.instance.LevelStages[0]),
        new(Resources.Get<SceneObject>("MapsNew/Map1")),
    ];
}
