/*
 * Draws each canvas that belongs to a camera as a run of batches, in the order in which the
 * painter lists them. The painter turns a canvas into one list of vertices, models and batches;
 * the vertices are uploaded once, and each batch then draws its own range inside its own scissor
 * rectangle. A batch with a texture is flat triangles, drawn by one of four variants of the canvas
 * shader. A batch without one is a range of models, handed to the scene's painter.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Draws the canvas of a camera.</summary>
internal sealed class CanvasPass : ICameraPass
{
    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly ScenePainter scenePainter;
    private readonly CanvasPainter canvasPainter = new();
    private readonly ModelSmoother? smoother;
    private readonly ShaderProgram square;
    private readonly Lazy<ShaderProgram> rounded;
    private readonly ShaderProgram holed;
    private readonly Lazy<ShaderProgram> roundedAndHoled;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;

    public CanvasPass(Gpu gpu, ScenePainter scenePainter, Compositor compositor)
    {
        (this.gpu, gl, this.scenePainter) = (gpu, gpu.Gl, scenePainter);
        // Stays null unless the renderer is software, and DrawModels then skips the smoothing.
        smoother = gpu.IsSoftware ? new ModelSmoother(gpu, compositor) : null;
        square = gpu.LoadProgram("canvas");
        // The rounded variants are built at their first use, the other two at once.
        rounded = new Lazy<ShaderProgram>(() => gpu.LoadProgram("canvas", "ROUNDED"));
        holed = gpu.LoadProgram("canvas", "HOLED");
        roundedAndHoled = new Lazy<ShaderProgram>(() => gpu.LoadProgram("canvas", "ROUNDED", "HOLED"));
        (vertexArray, vertexBuffer) = (gl.GenVertexArray(), gl.GenBuffer());
        DescribeVertices();
    }

    /// <summary>Paints every picture afresh: the device's copies of them have gone.</summary>
    public void ForgetPictures() => canvasPainter.ForgetPictures();

    public void Draw(Camera camera)
    {
        for (int i = 0; i < Canvas.Roots.Count; i++)
        {
            if (Canvas.Roots[i].Camera == camera)
                Draw(canvasPainter.Paint(Canvas.Roots[i]), camera);
        }
    }

    private void Draw(PaintList list, Camera camera)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // Replaces the contents but keeps the buffer's name, so the vertex array that refers to it
        // stays valid.
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var batch in list.Batches)
        {
            // The corners are rounded, not the size, so clips that share an edge meet without a
            // gap or overlap. From 10.4 to 20.6 becomes 10 to 21, a width of 11.
            var (min, max) = (Vector2.Round(batch.Clip.Area.Min), Vector2.Round(batch.Clip.Area.Max));
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
            if (batch.Texture is null)
                DrawModels(list.Models.Slice(batch.Start, batch.Count), camera, Area.Between(min, max));
            else
                DrawFlat(batch, batch.Texture, camera);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawModels(ReadOnlySpan<CanvasModel> models, Camera camera, Area clip)
    {
        // Depths left by earlier drawing could otherwise hide parts of these models.
        scenePainter.ClearDepth();
        foreach (var (renderer, alpha) in models)
            scenePainter.DrawNow(renderer, camera, alpha);
        // Runs once all the models are drawn, since it works on the finished pixels. It moves the
        // scissor, which does no harm because each batch sets its own before drawing.
        smoother?.Smooth(models, camera, clip);
    }

    private void DrawFlat(in PaintBatch batch, Texture texture, Camera camera)
    {
        var clip = batch.Clip;
        var program = (clip.Radius > 0, clip.HasHole) switch
        {
            (false, false) => square,
            (true, false) => rounded.Value,
            (false, true) => holed,
            (true, true) => roundedAndHoled.Value,
        };
        program.Use();
        program.Set("screen", camera.PixelSize);
        program.Set("texels", new Vector2(texture.Width, texture.Height));
        // The mask is passed as a centre and half sizes, as is the hole below.
        program.Set("mask", new Vector4(clip.Rounded.Center, clip.Rounded.Width / 2, clip.Rounded.Height / 2));
        program.Set("maskRadius", clip.Radius);
        if (clip.HasHole)
        {
            program.Set("hole", new Vector4(clip.Hole.Center, clip.Hole.Width / 2, clip.Hole.Height / 2));
            program.Set("holeRadius", clip.HoleRadius);
        }

        gpu.Bind(texture);
        gl.BindVertexArray(vertexArray);
        // Start and Count are in vertices here, but in models for a batch without a texture. Three
        // vertices make a triangle, so a Count of 6 is counted as 2.
        gl.DrawArrays(PrimitiveType.Triangles, batch.Start, (uint)batch.Count);
        gpu.CountDraw(batch.Count / 3);
    }

    private void DescribeVertices()
    {
        // The vertex array records the buffer bound at the time of each attribute call, so both
        // must be bound first. Drawing then needs only the vertex array.
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The offsets must match the layout of FlatVertex: four floats fill bytes 0 to 15, four
        // single bytes 16 to 19, and two floats start at 20.
        Describe(0, 4, VertexAttribPointerType.Float, offset: 0);
        Describe(1, 4, VertexAttribPointerType.UnsignedByte, offset: 16);
        Describe(2, 2, VertexAttribPointerType.Float, offset: 20);

        void Describe(uint location, int count, VertexAttribPointerType type, nint offset)
        {
            gl.EnableVertexAttribArray(location);
            // Normalising turns a byte of 255 into 1.0 and has no effect on the floats.
            gl.VertexAttribPointer(location, count, type, true, (uint)Unsafe.SizeOf<FlatVertex>(), offset);
        }
    }
}
