/*
 * Offers at most one decoration place for each of a platform's four corners. It first lists the
 * spots in use: mouths, landings, props and, on the first stage, the starting row. Each corner
 * then takes a point of the inset edge and adds it to that list, so that later corners keep clear
 * of it. Being an iterator, it runs only as its caller enumerates.
 */
namespace Steplings.Content;

/// <summary>Finds the corners of a stage in which a decoration is in nobody's way.</summary>
internal static class DecorationPlaces
{
    private const float INSET = 1.6f;
    private const float CLEARANCE = 3.4f;

    /// <summary>The floor that must be left between a decoration and the opposite edge or a hole.</summary>
    private const float PASSAGE = 4.5f;

    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public static IEnumerable<Vector3> On(Platform platform, bool isFirst)
    {
        var plan = platform.Plan;
        List<Vector2> taken =
        [
            .. platform.Mouths.Select(mouth => mouth.Inside(depth: 1).XZ),
            .. platform.Arrivals.Select(way => way.To.Inside(TrampolineModel.LANDING_DEPTH).XZ),
            .. plan.PowerUps.Concat(plan.Spinners).Concat(plan.Dummy is { } dummy ? [dummy] : [])
                .Select(place => platform.PlaceOf(place).XZ),
            .. isFirst ? platform.StartingRow().Select(place => place.XZ) : [],
        ];
        Vector2[] rim = [.. platform.Edge.Contour.Inset(INSET).Points];
        foreach (var corner in Corners)
        {
            var goal = platform.Centre.XZ + corner * plan.Size / 2;
            // Tries the six rim points nearest the corner, nearest first; if none is free, the
            // corner yields nothing.
            foreach (var place in rim.OrderBy(point => Vector2.Distance(point, goal)).Take(6).Where(IsFree).Take(1))
            {
                taken.Add(place);
                yield return new Vector3(place.X, platform.Centre.Y, place.Y);
            }
        }

        // The rim points are inset by 1.6, and the 0.3 of tolerance accepts more than 1.3 of room.
        bool IsFree(Vector2 place) => platform.RoomAt(place) > INSET - 0.3f
            && taken.TrueForAll(other => Vector2.Distance(place, other) > CLEARANCE)
            && platform.Holes.All(hole => -hole.DepthOf(place) > PASSAGE);
    }
}
