/*
 * Lets a pilot race a level chosen for its prop until a condition on the live game holds, then a
 * little longer, so that the picture catches the prop in action. Conditions that are simply true
 * leave the timing to the level and the delay alone.
 */
namespace Steplings.Playtest;

/// <summary>Each prop in use, and the finish.</summary>
internal sealed class PropShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        During("power-up", 4, () => true, after: 0.1),
        During("ladder", 8, () => Player.isClimbingLadder, after: 0.2),
        During("dummy", 9, () => true, after: 0.1),
        During("slide", 10, () => Map.GetBelow<Slide>().follow, after: 0.6),
        During("trampoline", 12, () => Map.GetBelow<Trampoline>().used, after: 0.1),
        During("pool", 13, () => true, after: 0.1),
        During("elevator", 14, () => Player.isOnElevator, after: 0.4),
        During("spinner", 15, () => true, after: 0.1),
        During("causeway", 17, () => Player.currentStage > 0, after: 0.3),
        During("lagoon", 18, () => Player.IsOnBridge(), after: 0.2),
        During("finish", 1, () => Player.won, after: 0.9),
    ];

    private static PlayerCharacter Player => LevelGenerator.instance.Player;

    /// <summary>
    /// Looked up anew at each use, because the level exists only after the shot has loaded it.
    /// </summary>
    private static SceneObject Map => LevelGenerator.instance.LevelStages[0].Object.Parent!;

    private static Shot During(string name, int level, Func<bool> moment, double after) => new($"prop-{name}", game =>
    {
        game.Load(new MapName(LevelManager.LevelType.COMMON, level));
        // Steers the pilot to ways that rivals cannot pass or that change the stage more than
        // once. An ordinary way with a count of 1 is not preferred; one with 2 is.
        var pilot = new Pilot(game, Skill.Good) { Prefers = way => !way.nonPlayersCanPass || way.stageChangeCount > 1 };
        pilot.Start();
        game.RaceUntil(pilot, moment);
        // Timed on the game's clock from the moment itself: a slide caught at 12.4 s with a delay
        // of 0.6 ends at 13.0.
        double end = game.Clock.Seconds + after;
        game.RaceUntil(pilot, () => game.Clock.Seconds >= end);
    })
    { ShowsLayout = false };
}
