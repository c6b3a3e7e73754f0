using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>The graphics device and what all who draw on it share. Its objects die with the window's context.</summary>
public sealed unsafe partial class Gpu
{
    /// <summary>
    /// The software renderer sets triangles up on the calling thread, and fills them on the other cores only once they
    /// are flushed. Handing them over in portions lets both go on at the same time.
    /// </summary>
    private const int TrianglesPerFlush = 6000;

    private static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render"];

    private readonly IPackage package;
    private readonly uint emptyVertexArray;
    private int unflushedTriangles;

    internal Gpu(GL gl, IPackage package, bool? isSoftware)
    {
        Gl = gl;
        this.package = package;
        IsSoftware = isSoftware ?? softwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);
        emptyVertexArray = gl.GenVertexArray();
        Textures = new GpuCache<Texture, GpuTexture>(() => new GpuTexture(gl));
    }

    public GL Gl { get; }

    /// <summary>Whether the processor does the drawing, which makes every pixel and every sample dear.</summary>
    public bool IsSoftware { get; }

    internal GpuCache<Texture, GpuTexture> Textures { get; }
    internal int DrawCalls { get; private set; }
    internal int Triangles { get; private set; }

    /// <summary>Builds the program of "shaders/NAME.vert" and "shaders/NAME.frag", with some symbols defined.</summary>
    public ShaderProgram LoadProgram(string name, params string[] symbols) => LoadProgram((name, name), symbols);

    /// <summary>Binds a texture to unit 0, uploading it first if it is new or has changed.</summary>
    public void Bind(Texture texture) => Textures[texture].Bind(texture);

    /// <summary>Draws from the bound vertex array, whose indexes are of the given width, and counts the call.</summary>
    public void DrawTriangles(int indexCount, int instances = 1, DrawElementsType indexType = DrawElementsType.UnsignedInt)
    {
        Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)indexCount, indexType, null, (uint)instances);
        CountDraw(indexCount / 3 * instances);
    }

    /// <summary>Adds a call that was made straight on <see cref="Gl"/> to the frame's statistics.</summary>
    public void CountDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
        if (IsSoftware && (unflushedTriangles += triangles) >= TrianglesPerFlush)
        {
            Gl.Flush();
            unflushedTriangles = 0;
        }
    }

    /// <summary>Sets the state for flat drawing: no depth test, no culling, premultiplied blending.</summary>
    public void UseFlatState()
    {
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.DepthMask(true);
        Gl.ColorMask(true, true, true, true);
        Use(Blend.Alpha);
    }

    public void Use(Blend blend)
    {
        Switch(EnableCap.Blend, blend != Blend.Opaque);
        if (blend == Blend.Additive)
            Gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        else
            Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    internal ShaderProgram LoadProgram((string Vertex, string Fragment) names, params string[] symbols)
    {
        string header = "#version 330 core\n" + string.Concat(symbols.Select(symbol => $"#define {symbol}\n"));
        return new ShaderProgram(Gl, header + Read($"{names.Vertex}.vert"), header + Read($"{names.Fragment}.frag"));
    }

    /// <summary>Replaces every pixel of the viewport, using a program built on "screen.vert".</summary>
    internal void FillViewport()
    {
        UseFlatState();
        Use(Blend.Opaque);
        DrawScreenTriangle();
    }

    /// <summary>
    /// Fills the pixels of the viewport whose depth is still clear, using a program built on "screen.vert" with
    /// BEHIND. Leaves the flat state.
    /// </summary>
    internal void FillBehind()
    {
        UseFlatState();
        Use(Blend.Opaque);
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.DepthMask(false);
        DrawScreenTriangle();
        UseFlatState();
    }

    private void DrawScreenTriangle()
    {
        Gl.BindVertexArray(emptyVertexArray);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        CountDraw(1);
    }

    internal void ResetCounts() => (DrawCalls, Triangles) = (0, 0);

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    private string Read(string file) =>
        Include().Replace(package.ReadText($"shaders/{file}"), include => Read(include.Groups[1].Value));
}
