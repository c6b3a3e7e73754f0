/*
 * Holds a uniform buffer whose name and binding let ShaderProgram.Connect tie programs to it.
 */
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>The buffer behind a uniform block that several programs share.</summary>
internal sealed class UniformBlock(GL gl, string name, uint binding)
{
    private readonly uint buffer = gl.GenBuffer();

    public string Name => name;
    public uint Binding => binding;

    public void Write<T>(ReadOnlySpan<T> data)
        where T : unmanaged
    {
        // This also binds the general uniform buffer target, which BufferData fills next,
        // replacing the whole store.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, binding, buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, data, BufferUsageARB.StreamDraw);
    }
}
