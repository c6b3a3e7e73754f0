/*
 * Keeps one compiled surface shader for each combination of features and puts the device into the
 * state that a style asks for. Begin finds or builds the program, passes it the style's values,
 * then sets colour, blending, culling, depth and, if wanted, stencil state. Drawing follows, and
 * End must get the same style to switch the stencil test off again. The other state stays as Begin
 * left it.
 */
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Sets the device up for a style, building each variant of the surface shader when it is first needed.
/// </summary>
internal sealed class SurfacePrograms(Gpu gpu, params UniformBlock[] blocks)
{
    /// <summary>The highest bit; the others are left to the masks of the UI.</summary>
    private const int StencilMark = 0x80;

    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<SurfaceFeatures, ShaderProgram> programs = [];

    /// <summary>Call <see cref="End"/> after drawing.</summary>
    public void Begin(in DrawStyle style)
    {
        if (!programs.TryGetValue(style.Features, out var program))
            programs[style.Features] = program = Build(style.Features);

        program.Use();
        program.Set("gloss", style.Gloss);
        program.Set("shadeTint", style.ShadeTint);
        program.Set("extent", style.Extent);
        var (top, bottom, least) = style.Haze;
        // The shader gets the reciprocal of the haze's height, so a top of 3 and a bottom of 1
        // give 0.5. A band without height gives 0 rather than a division by zero.
        program.Set("haze", new Vector3(top, top > bottom ? 1 / (top - bottom) : 0, least));
        if (style.Texture is not null)
            gpu.Bind(style.Texture);

        SetCoverage(style);
        if (style.Stencil != Stencil.Ignore)
            SetStencil(style.Stencil);
    }

    public void End(in DrawStyle style)
    {
        if (style.Stencil != Stencil.Ignore)
            gl.Disable(EnableCap.StencilTest);
    }

    private void SetCoverage(in DrawStyle style)
    {
        bool isColored = style.Has(SurfaceFeatures.Colored);
        gl.ColorMask(isColored, isColored, isColored, isColored);
        gpu.Use(style.Blend);
        gpu.Switch(EnableCap.CullFace, !style.IsTwoSided);
        gl.FrontFace(style.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.Enable(EnableCap.DepthTest);
        // Blended surfaces are tested against depth but leave none, so they do not hide what is
        // drawn behind them later.
        gl.DepthMask(style.Blend == Blend.Opaque);
        gl.DepthFunc(style.DepthTest switch
        {
            DepthTest.Always => DepthFunction.Always,
            DepthTest.Farther => DepthFunction.Greater,
            _ => DepthFunction.Lequal,
        });
    }

    private void SetStencil(Stencil stencil)
    {
        bool marks = stencil != Stencil.AvoidMarked;
        gl.Enable(EnableCap.StencilTest);
        // Mark passes everywhere and sets the bit; AvoidMarked passes only where it is unset and
        // leaves it so. Any other value that gets here does both: it passes where the bit is
        // unset, then sets it.
        var test = stencil == Stencil.Mark ? StencilFunction.Always : StencilFunction.Notequal;
        gl.StencilFunc(test, StencilMark, StencilMark);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, marks ? StencilOp.Replace : StencilOp.Keep);
    }

    private ShaderProgram Build(SurfaceFeatures features)
    {
        // Flags print as a list, so Colored | Lit becomes "Colored, Lit" and then the symbols
        // COLORED and LIT. Renaming a member of the enum therefore changes the symbol that the
        // shader must test.
        string[] symbols = features.ToString().ToUpperInvariant().Split(", ");
        var program = gpu.LoadProgram("surface", gpu.IsSoftware ? [.. symbols, "SOFTWARE"] : symbols);
        program.Use();
        program.Set("shadowMap", ShadowMap.Unit);
        foreach (var block in blocks)
            program.Connect(block);
        return program;
    }
}
