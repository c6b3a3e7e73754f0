/*
 * Loads sprites from packages and from SVG text, and checks their size, their pixels and the
 * refusal of unusable drawings. Packages can be overridden in memory, so a test brings its own
 * drawings.
 */
namespace Halvorn.Engine.Tests;

public sealed class SpriteTests : TestHost
{
    [Fact]
    public void Every_shipped_sprite_draws_something()
    {
        string[] paths = [.. Sprite.List(Package)];

        Assert.NotEmpty(paths);
        Assert.All(paths, path => Assert.Contains(Sprite.Load(path).ToTexture(32, 32).Pixels, channel => channel > 0));
    }

    [Fact]
    public void A_sprite_comes_from_the_package_of_its_own_run()
    {
        var earlier = new TestPackage();
        earlier.Override("art/test/box.svg", Box(3));
        Package.Override("art/test/box.svg", Box(7));

        // Both packages hold the same path. The older one is loaded first, so a sprite remembered
        // by path alone would give 3 again on the next line.
        Assert.Equal(3, Sprite.Load("test/box", earlier).Size.X);
        Assert.Equal(7, Sprite.Load("test/box").Size.X);

        static string Box(int width) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} 2"/>""";
    }

    [Fact]
    public void A_view_box_away_from_the_origin_fills_the_texture()
    {
        var sprite = Sprite.FromSvg("corner", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 20 20 10"><path fill="#F00" d="M0 20h10v5H0z"/></svg>
            """);

        var texture = sprite.ToTexture(2, 2);

        Assert.Equal(new Vector2(20, 10), sprite.Size);
        // The box spans -10 to 10 and 20 to 30, so the path fills its upper right quarter. That is
        // the last of the four pixels, because rows run from the bottom up.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 0, 0, 255], texture.Pixels);
    }

    /// <summary>
    /// In turn: no view box, a border of two numbers, a largest size of zero, and one that is not
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("""<svg width="10" height="10"/>""")]
    [InlineData("""<svg viewBox="0 0 10 10" data-border="1 2"/>""")]
    [InlineData("""<svg viewBox="0 0 10 10" data-largest="0"/>""")]
    [InlineData("""<svg viewBox="0 0 10 10" data-largest="12.5"/>""")]
    public void A_drawing_without_a_usable_size_or_border_is_refused_by_name(string svg) =>
        Assert.Contains("broken", Assert.Throws<FormatException>(() => Sprite.FromSvg("broken", svg)).Message);
}
