/*
 * Compiles and links a vertex and a fragment shader into one program, throwing with the driver's
 * log if a step fails. Call Use before Set, because a uniform goes to whichever program is in use;
 * Connect names its program and needs no Use. The Set overloads find their uniform through Locate,
 * which remembers locations by name.
 */
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>A linked program. Uniforms are set while it is in use; one that it lacks is passed over.</summary>
public sealed class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    internal ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string uniform, int value) => gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, float value) => gl.Uniform1(Locate(uniform), value);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(Locate(uniform), value);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(Locate(uniform), value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Locate(uniform), value);

    internal void Connect(UniformBlock block)
    {
        // OpenGL answers uint.MaxValue for a block that the program lacks, which is then skipped.
        if (gl.GetUniformBlockIndex(handle, block.Name) is var index and not uint.MaxValue)
            gl.UniformBlockBinding(handle, index, block.Binding);
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} did not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        // Deletion only marks an attached shader; it lives on as long as the program holds it.
        gl.DeleteShader(shader);
    }

    private int Locate(string uniform)
    {
        // A missing uniform gives -1, which is remembered too and which OpenGL ignores when set.
        if (!locations.TryGetValue(uniform, out int location))
            locations[uniform] = location = gl.GetUniformLocation(handle, uniform);
        return location;
    }
}
