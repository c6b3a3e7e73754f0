/*
 * Loads levels of several worlds and measures the colours of their floors and lagoon shores. The
 * colour in which a floor is seen is the material's colour times the mean of its texture, which
 * Mean works out. Every level is read from the same floor material, so its values must be taken
 * while that level is up. Faults are gathered in a list and asserted at the end, so that one run
 * can report several.
 */
using Steplings.Content;

namespace Steplings.Tests;

public sealed class WorldLookTests : GameHost
{
    [Fact]
    public void Each_of_the_five_worlds_lays_a_floor_of_its_own_that_sets_off_the_racers()
    {
        Boot();
        List<(string World, Texture Pattern, Color Seen)> floors = [];
        foreach (int level in new[] { 1, 11, 21, 31, 41 })
        {
            Command($"level {level}");
            WaitForLevel();
            RunFrames(2);
            var floor = Resources.Get<Material>("Materials/Floor");
            // The product is stored at once; keeping only the material would leave five entries
            // with the look of the last level.
            floors.Add((RoadMapManager.instance.GetCurrentWorld()!.name, floor.Texture!, floor.Color * Mean(floor.Texture!)));
        }

        Assert.Distinct(floors.Select(floor => floor.World));
        Assert.Distinct(floors.Select(floor => floor.Pattern));
        // Pairs each floor with the ones after it, so that no pair is compared twice: five floors
        // make ten pairs.
        foreach (var (one, other) in floors.SelectMany((one, i) => floors.Skip(i + 1).Select(other => (one, other))))
        {
            float distance = CharacterColorManager.ColorsDistance(one.Seen, other.Seen);
            Assert.True(distance > 5, $"{one.World} and {other.World} floors lie {distance:0.0} apart");
        }

        // Night falls on its floor; the others stay pale. Every colour that a racer can wear stands out on each, and
        // the blue in which a new player races by far: on a pale blue ice it ran together with the floor.
        List<string> faults = [];
        foreach (var (world, _, seen) in floors)
        {
            float value = seen.ToHsv().Value;
            // Night must have a value from 0.2 to 0.5, and the other worlds at least 0.75; the
            // patterns match what lies outside those ranges.
            if (world == "Night" ? value is < 0.2f or > 0.5f : value < 0.75f)
                faults.Add($"the floor of {world} has a value of {value:0.00}");
            foreach (var (id, racer) in RacerColors.All)
            {
                float distance = CharacterColorManager.ColorsDistance(racer, seen);
                // A distance of 15 is a fault for blue, which needs 22, but not for another
                // colour, which needs 12.
                if (distance < (id == "blue" ? 22 : 12))
                    faults.Add($"{id} lies {distance:0.0} from the floor of {world}");
            }
        }

        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>Sand suits the beach; round a night lagoon it glared as a pale band at the edge of the picture.</summary>
    [Fact]
    public void A_lagoons_shore_is_of_its_world_and_no_brighter_than_its_floor_by_much()
    {
        Boot();
        List<string> faults = [];
        List<Color> shores = [];
        foreach (int level in new[] { 18, 27, 34, 44 })
        {
            Command($"level {level}");
            WaitForLevel();
            RunFrames(2);
            string world = RoadMapManager.instance.GetCurrentWorld()!.name;
            var floor = Resources.Get<Material>("Materials/Floor");
            float floorValue = (floor.Color * Mean(floor.Texture!)).ToHsv().Value;
            var shore = Scene.FindObject("Level")!.FindAllBelow<MeshRenderer>()
                .Where(renderer => renderer.Object.Name == "Shore").Select(renderer => renderer.Material!.Color)
                .ToList();
            // The pattern matches exactly one shore and takes its colour. With none or several the
            // level is noted and skipped, so that the remaining levels are still checked.
            if (shore is not [var color])
            {
                faults.Add($"level {level} has {shore.Count} shores");
                continue;
            }

            shores.Add(color);
            float shoreValue = color.ToHsv().Value;
            // Over a floor with a value of 0.4, for example, a shore may go up to 0.75.
            if (shoreValue > floorValue + 0.35f)
                faults.Add($"the shore of {world} has a value of {shoreValue:0.00} over a floor of {floorValue:0.00}");
        }

        Assert.True(faults is [], string.Join('\n', faults));
        Assert.Distinct(shores);
    }

    /// <summary>
    /// Averages the pixels component by component, alpha included. The texture needs at least one
    /// pixel, or the division by its size gives no number.
    /// </summary>
    private static Color Mean(Texture texture)
    {
        // A vector holds the sum because the totals run far past the range of a colour.
        var sum = Vector4.Zero;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
                sum += texture.GetPixel(x, y).ToVector();
        }

        var mean = sum / (texture.Width * texture.Height);
        return new Color(mean.X, mean.Y, mean.Z, mean.W);
    }
}
