/*
 * Pictures each world twice over, at its start and in the midst of a race, along with the road map
 * in three states. The start shots go through the console as a tester would; the race shots load a
 * map by name and let a pilot run for a set time.
 */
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
        World("challenge", "challenge 0"),
        MidRace("meadow", "Map6", seconds: 7),
        MidRace("beach", "Map17", seconds: 7.7),
        MidRace("candy", "Map26", seconds: 7),
        MidRace("snow", "Map36", seconds: 7),
        MidRace("night", "Map46", seconds: 10.5),
        new("road-map-first", "console level 3", "wait level", "wait 0.2"),
        new("road-map-between-worlds", "console level 21", "wait level", "wait 0.2"),
        new("road-map-scrolled-away",
            "console level 15", "wait level", "drag 10 10 10 95", "drag 10 10 10 95", "wait 2"),
    ];

    private static Shot World(string name, string command) =>
        new($"world-{name}", $"console {command}", "wait level", "wait 1") { ShowsLayout = false };

    /// <summary>
    /// The map must be a name that MapName.Find knows. The time is counted on the game's clock from
    /// the pilot's start, so a slow machine pictures the same moment.
    /// </summary>
    private static Shot MidRace(string world, string map, double seconds) => new($"mid-race-{world}", game =>
    {
        game.Load(MapName.Find(map)!);
        var pilot = new Pilot(game, Skill.Casual);
        pilot.Start();
        double end = game.Clock.Seconds + seconds;
        game.RaceUntil(pilot, () => game.Clock.Seconds >= end);
    })
    { ShowsLayout = false };
}
