namespace Steplings.Playtest;

internal sealed class WorldShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        World("meadow", "level 8"),
        World("beach", "level 12"),
        World("candy", "level 22"),
        World("snow", "level 32"),
        World("night", "level 42"),
        World("bonus", "bonus 1"),
        World("challenge", "challenge 1"),
        MidRace("meadow", "Map6"),
        MidRace("beach", "Map16"),
        MidRace("candy", "Map22"),
        MidRace("snow", "Map36"),
        MidRace("night", "Map42"),
        new("road-map-first", "console level 3", "wait level", "wait 0.2"),
        new("road-map-between-worlds", "console level 21", "wait level", "wait 0.2"),
        new("road-map-scrolled-away",
            "console level 15", "wait level", "drag 10 10 10 95", "drag 10 10 10 95", "wait 2"),
    ];

    private static Shot World(string name, string command) =>
        new($"world-{name}", $"console {command}", "wait level", "wait 1") { ShowsLayout = false };

    /// <summary>The player is on its way up the first bridge.</summary>
    private static Shot MidRace(string world, string map) => new($"mid-race-{world}", game =>
    {
        game.Load(MapName.Find(map)!);
        var (pilot, player) = (new Pilot(game, Skill.Good), LevelGenerator.instance.Player);
        pilot.Start();
        game.RaceUntil(pilot, () => player.Object.Position.Y > 1);
    })
    { ShowsLayout = false };
}
