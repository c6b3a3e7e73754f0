using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>Colour, depth and stencil to draw into, whose colour can then be read as a texture.</summary>
/// <param name="samples">Samples a pixel; 0 for no multisampling.</param>
internal sealed class RenderTarget(GL gl, uint samples)
{
    private readonly GpuTexture texture = new(gl);
    private readonly uint textureFrame = gl.GenFramebuffer();
    private readonly uint sampledFrame = gl.GenFramebuffer();
    private readonly uint sampledColor = gl.GenRenderbuffer();
    private readonly uint depthAndStencil = gl.GenRenderbuffer();
    private bool isWindow;

    /// <summary>
    /// The size of the window's copy as a texture, which is made only when the window is first read as one.
    /// </summary>
    private Vector2 windowCopySize;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Vector2 Size => new(Width, Height);

    /// <summary>The texture that holds what was drawn, once it has a size; for the window, its copy.</summary>
    public GpuTexture Colour => texture;

    /// <summary>Whether the window has a copy as a texture, as large as itself.</summary>
    public bool HasWindowCopy => windowCopySize != Vector2.Zero;

    private uint DrawnFrame => isWindow ? 0 : samples > 0 ? sampledFrame : textureFrame;

    /// <summary>
    /// The back buffer of the current window, which then needs no copy to be shown. Reading it as a texture copies it.
    /// </summary>
    public static RenderTarget Window(GL gl) => new(gl, samples: 0) { isWindow = true };

    /// <summary>Makes it the target of drawing. A change of size loses its content.</summary>
    public void Bind(Vector2 size)
    {
        if (size != Size)
            Allocate((int)size.X, (int)size.Y);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawnFrame);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// Makes what was drawn both the framebuffer to read and the bound texture. Bind a target afterwards.
    /// </summary>
    public void Resolve()
    {
        if (isWindow)
        {
            if (windowCopySize != Size)
                AllocateWindowCopy();
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
            texture.Bind();
            gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)Width, (uint)Height);
        }
        else if (samples > 0)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, sampledFrame);
            Blit(textureFrame, 0, 0);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, textureFrame);
        texture.Bind();
    }

    /// <summary>Copies what was drawn into the window, with its bottom left corner at a pixel of it.</summary>
    public void CopyToWindow(int left, int bottom)
    {
        Resolve();
        Blit(0, left, bottom);
    }

    /// <summary>
    /// Stretches the depths at the bottom left of this target over the whole of another of the same kind. Neither
    /// may be multisampled. Leaves the other bound.
    /// </summary>
    /// <param name="used">The pixels at the bottom left that are stretched.</param>
    public void StretchDepthsOver(RenderTarget destination, Vector2 used)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, DrawnFrame);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination.DrawnFrame);
        gl.BlitFramebuffer(
            0, 0, (int)used.X, (int)used.Y, 0, 0, destination.Width, destination.Height,
            ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        destination.Bind(destination.Size);
    }

    /// <summary>What was drawn; the window is read straight, without a copy.</summary>
    public Texture ReadPixels()
    {
        if (isWindow)
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        else
            Resolve();
        byte[] pixels = new byte[Width * Height * 4];
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return new Texture(Width, Height, pixels);
    }

    private void Blit(uint destination, int left, int bottom)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        gl.BlitFramebuffer(
            0, 0, Width, Height, left, bottom, left + Width, bottom + Height, ClearBufferMask.ColorBufferBit,
            GLEnum.Nearest);
    }

    private void Allocate(int width, int height)
    {
        (Width, Height) = (width, height);

        // The software renderer's copy would hold a whole picture's memory from the start, and the window is seldom
        // read as a texture.
        if (isWindow)
            return;

        texture.Allocate(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, textureFrame);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture.Handle, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, DrawnFrame);
        Attach(depthAndStencil, InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        if (samples > 0)
            Attach(sampledColor, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
    }

    /// <summary>Leaves the copy bound as the texture and as the framebuffer to read.</summary>
    private void AllocateWindowCopy()
    {
        windowCopySize = Size;
        texture.Allocate(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, textureFrame);
        gl.FramebufferTexture(
            FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, texture.Handle, 0);
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        gl.BindRenderbuffer(target, buffer);
        gl.RenderbufferStorageMultisample(target, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, target, buffer);
    }
}
