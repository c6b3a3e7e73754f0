namespace Halvorn.Engine.Desktop.Tests;

public sealed class ShadowCasterTests : DrawingHost
{
    [Fact]
    public void Only_what_can_throw_a_shadow_into_the_view_is_drawn_into_the_shadow_map()
    {
        // The camera looks down at a floor, as in a race, and the sun shines from ahead and to the left.
        (Camera.IsOrthographic, Camera.Object.Position) = (false, new Vector3(0, 8, -6));
        Camera.Object.EulerAngles = new Vector3(45, 0, 0);
        var sunlight = new Vector3(0.45f, -0.85f, -0.28f).Normalized;
        new SceneObject("Sun") { Rotation = Quaternion.LookRotation(sunlight) }.Add(new Light { ShadowStrength = 1 });
        Plate(new Material { Gloss = 0 }, new Vector3(0, 0, 10), 40);

        // Above the top of the view, it throws its shadow onto the floor in the middle of it.
        var overhead = Plate(Flat(Red), new Vector3(-3, 12, 8), 2);
        var shade = Camera.WorldToScreen(new Vector3(-3, 12, 8) + sunlight * (12 / -sunlight.Y));

        // Both lie within the shadow map's square, but their shadows leave the view on the side away from the sun.
        Plate(Flat(Red), new Vector3(12, 0, -7), 2);
        Plate(Flat(Red), new Vector3(10, 5, 0), 2);

        var picture = this.TakePicture();
        Assert.Equal(2, Screen.Statistics.ShadowCasters);
        AssertNear(Atmosphere.Current.AmbientColor, picture.GetPixel((int)shade.X, (int)shade.Y));

        overhead.CastsShadows = false;
        picture = this.TakePicture();
        Assert.Equal(1, Screen.Statistics.ShadowCasters);
        AssertNear(Color.White, picture.GetPixel((int)shade.X, (int)shade.Y));
    }

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.04f, $"{actual} is not {expected}.");

    /// <summary>A square lying flat, facing up.</summary>
    private MeshRenderer Plate(Material material, Vector3 position, float size)
    {
        var plate = AddSquare(material, position, size);
        plate.Object.EulerAngles = new Vector3(90, 0, 0);
        return plate;
    }
}
