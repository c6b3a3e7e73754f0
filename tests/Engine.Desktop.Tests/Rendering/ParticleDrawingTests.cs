/*
 * Draws one particle emitted on a scaled root canvas and probes two pixels of the picture to check
 * its place and size in canvas units.
 */
namespace Halvorn.Engine.Desktop.Tests;

public sealed class ParticleDrawingTests() : TestHost(display: new OffscreenDisplay())
{
    [Fact]
    public void Particles_on_a_scaled_canvas_show_in_canvas_units_while_their_emitter_is_off_screen()
    {
        var sheet = new SceneObject("Sheet") { Layer = Layer.Ui, LocalScale = new Vector3(0.02f) };
        var canvas = sheet.AddRootCanvas(0);
        // The emitter's 1000 down and the circle's radius of 1000 cancel out, so the particle of
        // size 100 reaches 50 units each way from the centre.
        new SceneObject("Effect", sheet) { LocalPosition = Vector3.Down * 1000 }.Add(new ParticleEmitter
        {
            Material = new Material(Shader.Unlit),
            StartColor = new Color(1, 0, 0),
            Shape = EmitterShape.Circle(radius: 1000, fan: 0),
            Size = 100,
        }).Emit(1);

        var picture = this.TakePicture();

        Assert.Equal([true, false], [IsRedAt(45), IsRedAt(55)]);

        bool IsRedAt(float x) => Device.Size / 2 + new Vector2(x * canvas.PixelsPerUnit, 0) is var pixel
            && picture.GetPixel((int)pixel.X, (int)pixel.Y) is { R: > 0.9f, G: < 0.1f };
    }
}
