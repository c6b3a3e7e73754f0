/*
 * Keeps an OpenGL texture in step with a Texture by comparing versions whenever it is bound. The
 * first Bind of an original allocates storage, later ones send only changed rows, and patches may
 * follow either. Allocate and AllocateDepth size the texture with no original involved. Uploads
 * and parameters act on the bound texture, so Bind() has to come before them.
 */
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>A texture on the device.</summary>
internal sealed class GpuTexture(GL gl) : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    /// <summary>
    /// Negative until an original has been uploaded, which sends Bind down the allocating path.
    /// </summary>
    private int uploadedVersion = -1;

    public uint Handle { get; } = gl.GenTexture();

    public void Bind() => gl.BindTexture(Flat, Handle);

    /// <summary>Binds it as the up-to-date copy of a texture.</summary>
    public void Bind(Texture original)
    {
        Bind();
        if (uploadedVersion == original.Version)
            return;

        var rows = original.TakeChangedRows();
        if (uploadedVersion < 0)
            Allocate(original.Width, original.Height, original.Pixels);
        else if (original.Pixels.Length > 0)
            Update(original, rows.First, rows.Count);

        // Patches go after the rows, so that they land on top; a texture without pixels gets its
        // content from them alone.
        if (original.Patches.Count > 0)
            Write(original);

        uploadedVersion = original.Version;
        // Has to follow Allocate, which sets the wrap to clamping.
        if (original.Repeats)
            SetWrap(GLEnum.Repeat);
    }

    /// <summary>Binds it and gives it a size; with no pixels its content is undefined.</summary>
    public void Allocate(int width, int height, ReadOnlySpan<byte> pixels = default) =>
        Allocate(width, height, InternalFormat.Rgba8, PixelFormat.Rgba, pixels);

    /// <summary>Binds it and makes it a square of depths, which shaders compare instead of reading.</summary>
    public void AllocateDepth(int size)
    {
        Allocate(size, size, InternalFormat.DepthComponent16, PixelFormat.DepthComponent, default);
        Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Allocate(int width, int height, InternalFormat stored, PixelFormat given, ReadOnlySpan<byte> pixels)
    {
        Bind();
        gl.TexImage2D(Flat, 0, stored, (uint)width, (uint)height, 0, given, PixelType.UnsignedByte, pixels);
        // Only level 0 is given, and OpenGL's default filter expects mipmaps, without which the
        // texture would be incomplete.
        Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        SetWrap(GLEnum.ClampToEdge);
    }

    private void Update(Texture original, int firstRow, int rowCount)
    {
        // Four bytes a pixel: at a width of 256, row 10 starts at byte 10240. The span runs on to
        // the last row, but rowCount limits what is read.
        ReadOnlySpan<byte> pixels = original.Pixels.AsSpan(firstRow * original.Width * 4);
        gl.TexSubImage2D(
            Flat, 0, 0, firstRow, (uint)original.Width, (uint)rowCount,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    private void Write(Texture original)
    {
        var staged = original.Staged;
        foreach (var patch in original.Patches)
        {
            gl.TexSubImage2D(
                Flat, 0, patch.Left, patch.Bottom, (uint)patch.Width, (uint)patch.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, staged[patch.Start..]);
        }

        original.ForgetPatches();
    }

    private void SetWrap(GLEnum wrap)
    {
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
    }

    private void Set(TextureParameterName parameter, GLEnum value) => gl.TexParameter(Flat, parameter, (int)value);
}
