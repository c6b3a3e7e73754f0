namespace Steplings.Tests;

public sealed class WorldLookTests : GameHost
{
    [Fact]
    public void Each_of_the_five_worlds_lays_a_floor_of_its_own_that_stays_pale_under_the_racers()
    {
        Boot();
        List<(string World, Texture Pattern, Color Seen)> floors = [];
        foreach (int level in new[] { 1, 11, 21, 31, 41 })
        {
            Command($"level {level}");
            WaitForLevel();
            RunFrames(2);
            var floor = Resources.Get<Material>("Materials/Floor");
            floors.Add((RoadMapManager.instance.GetCurrentWorld()!.name, floor.Texture!, floor.Color * Mean(floor.Texture!)));
        }

        Assert.Distinct(floors.Select(floor => floor.World));
        Assert.Distinct(floors.Select(floor => floor.Pattern));
        foreach (var (one, other) in floors.SelectMany((one, i) => floors.Skip(i + 1).Select(other => (one, other))))
        {
            float distance = CharacterColorManager.ColorsDistance(one.Seen, other.Seen);
            Assert.True(distance > 5, $"{one.World} and {other.World} floors lie {distance:0.0} apart");
        }

        // The racers' colours must still stand out on the darkest of them.
        Assert.All(floors, floor => Assert.InRange(floor.Seen.ToHsv().Value, 0.75f, 1));
    }

    private static Color Mean(Texture texture)
    {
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
