/*
 * Checks how rectangles follow their anchors when the picture, the parent or the object itself
 * changes. Places are worked out from the canvas's units and compared with screen points or local
 * positions.
 */
namespace Halvorn.Engine.Tests;

public sealed class RectTests : TestHost
{
    private readonly SceneObject sheet;

    public RectTests() => sheet = new SceneObject("Canvas").AddRootCanvas(order: 1).Object;

    [Fact]
    public void Anchored_elements_follow_the_shape_of_the_picture()
    {
        var bar = sheet.AddElement("Bar").Across(Anchor.Top, -50, 100, margin: 10);
        var badge = bar.AddElement("Badge").At(Anchor.Right, -20, 0);

        (Device.Width, Device.Height) = (480, 640);
        RunFrames();

        Assert.Equal(new Vector2(940, 100), bar.Rect.Size);
        // The canvas is 960 units wide on 480 pixels. The badge is at 960 - 10 - 20 = 930 units,
        // or 465 pixels, and 50 units below the top, which is 640 - 25 = 615.
        Assert.Equal(new Vector2(465, 615), badge.Rect.LocalToScreen(Vector2.Zero), Near.Point());
        Assert.Equal(new Vector2(465, 615), Canvas.Of(badge).Camera!.WorldToScreen(badge.Position).XY, Near.Point());
    }

    [Fact]
    public void A_copy_stretches_to_its_new_parent_and_moving_an_object_moves_its_rectangle()
    {
        var template = Template.Create("Row", row =>
            row.With(new Rect()).Stretched(5).AddElement("Icon").At(Anchor.Left, 10, 0));
        var icon = template.Copy(sheet.AddElement("Holder").Sized(210, 50)).Child("Icon");
        // Stretched with a margin of 5, the row is 200 wide: -100 + 10 = -90.
        Assert.Equal(-90, icon.LocalPosition.X);

        icon.Position += new Vector3(5, 7, 0);

        Assert.Equal(new Vector2(15, 7), icon.Rect.AnchoredPosition, Near.Point());
    }
}
