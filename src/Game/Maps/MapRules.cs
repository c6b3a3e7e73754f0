/*
 * Checks a map plan by laying it out as a Course and measuring the result. Ways that Course could
 * not connect come first, then each stage's entries, exits and places, and then whatever WayRules
 * finds. The finish is not checked as a stage, because Course.Stages leaves it out. Problems are
 * values to be listed, not exceptions, so one pass can report several.
 */
using Problem = (string Field, string Reason);

namespace Steplings;

/// <summary>What a map must observe so that it can be built, and the player and the rivals can finish it.</summary>
internal static class MapRules
{
    /// <summary>A rival gathers up to nine blocks before it builds, and never looks for grey ones.</summary>
    private const int LEAST_BLOCKS_PER_COLOUR = 15;

    /// <summary>Rivals that share a longer bridge repaint each other's steps for ever.</summary>
    private const int MOST_SHARED_STEPS = 9;

    private const float LEAST_ROOM_BESIDE_HOLE = 3.5f;

    public static IEnumerable<Problem> FindProblems(MapPlan plan)
    {
        var course = new Course(plan);
        // Course has already put "stages[i]." before the stray fields; the fields from OfStage get
        // it here.
        return course.StrayWays.Select(field => (field, "must begin and end on a stage with its whole width"))
            .Concat(course.Stages.Index().SelectMany(stage => OfStage(course, stage.Index)
                .Select(problem => ($"stages[{stage.Index}].{problem.Field}", problem.Reason))))
            .Concat(WayRules.FindProblems(course));
    }

    private static IEnumerable<Problem> OfStage(Course course, int index) =>
        OfEntries(course, index).Concat(OfExits(course, index)).Concat(OfPlaces(course.Platforms[index], index == 0));

    private static IEnumerable<Problem> OfEntries(Course course, int index)
    {
        var stage = course.Platforms[index];
        int before = index == 0 ? course.Plan.Racers : course.Platforms[index - 1].Entries;
        // Left-out entries are null, which makes both comparisons false. With 4 racers the first
        // stage must let in exactly 4, while a later one may let in fewer than the stage before
        // it, but not more.
        if (stage.Plan.Entries > before || index == 0 && stage.Plan.Entries < before)
            yield return ("entries", $"{before} figures come this far");
        // A way that skips a stage also skips its limit on entries.
        if (stage.Entries < before && stage.Arrivals.Any(way => way.StageChange > 1))
            yield return ("entries", "a stage that a shortcut lands on needs an entry for everyone who can arrive");
        // The division drops the remainder: with 4 entries, 59 spots give 14 and fail, while 60
        // give 15 and pass.
        if (stage.CountSpots() / stage.Entries is var share and < LEAST_BLOCKS_PER_COLOUR)
            yield return ("size", $"each colour needs {LEAST_BLOCKS_PER_COLOUR} blocks, and gets only {share}");
    }

    private static IEnumerable<Problem> OfExits(Course course, int index)
    {
        var stage = course.Platforms[index];
        Way[] open = [.. stage.Exits.Where(way => way.IsForRivals)];
        // One racer is the player, but a stage with few entries may fill up with rivals alone: 4
        // racers and 2 entries make 2 rivals.
        int rivals = Math.Min(stage.Entries, course.Plan.Racers - 1);
        // Counts the plan's ways, not the connected ones, so a stray bridge is not also reported
        // as missing.
        if (stage.Plan.Bridges.Length + stage.Plan.Ladders.Length == 0)
            yield return ("bridges", "a stage needs a bridge or a ladder");
        // With fewer ways than rivals some must share, and then no open way may be long: 3 rivals
        // with 2 ways of 12 steps fail, with 3 such ways they pass.
        if (open.Length < rivals && open.Any(way => way.Steps > MOST_SHARED_STEPS))
            yield return ("steps", $"ways that rivals share may have at most {MOST_SHARED_STEPS} steps");

        // A rival that finds the player building its only bridge tries any other.
        if (rivals > 0 && open.Length < 2 && stage.Exits.Count > open.Length)
            yield return ("shortcuts", "a stage with a ride needs two ways that rivals can take");
    }

    private static IEnumerable<Problem> OfPlaces(Platform stage, bool isFirst)
    {
        foreach (var (index, hole) in stage.Holes.Index())
        {
            // Depth is negative outside the edge, so a hole that sticks out fails too.
            if (hole.Contour.Points.Any(point => stage.Edge.DepthOf(point) < LEAST_ROOM_BESIDE_HOLE))
                yield return ($"holes[{index}]", $"must lie {LEAST_ROOM_BESIDE_HOLE} units inside the stage's edge");
        }

        var plan = stage.Plan;
        if (isFirst && stage.StartingRow().Any(place => stage.RoomAt(place.XZ) < 1.2f))
            yield return ("start", "every figure must start on the floor");
        if (plan.Dummy is { } dummy && Lacks(dummy, room: 2))
            yield return ("dummy", "must stand 2 units from every edge");
        if (plan.PowerUps.Any(place => Lacks(place, room: 1)))
            yield return ("powerUps", "must lie 1 unit from every edge");
        if (plan.Spinners.Any(place => Lacks(place, Platform.SPINNER_RADIUS + 1)))
            yield return ("spinners", "must leave 1 unit between their circle and every edge");

        // Turns a place of the plan into a world position first. Room is negative outside the edge
        // or over a hole, so such places also fail.
        bool Lacks(Vector2 place, float room) => stage.RoomAt(stage.PlaceOf(place).XZ) < room;
    }
}
