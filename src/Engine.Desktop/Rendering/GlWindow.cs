using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Halvorn.Engine.Desktop;

/// <summary>A window with an OpenGL 3.3 context, which is current on the thread that made it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const float WidestAspect = 3 / 4f;
    private const float NarrowestAspect = 9 / 20f;

    private readonly SDL_GLContextState* context;

    /// <summary>Makes a window that stays hidden until it is shown through its <see cref="Handle"/>.</summary>
    /// <exception cref="CannotStartException">There is no display, or it has no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height)
    {
        // Before the driver makes its first allocations.
        NativeHeap.KeepLargeBlocksApart();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotStartException($"No display is available: {SDL_GetError()}");

        RequestCoreProfile();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, width, height, flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            var failure = new CannotStartException($"OpenGL 3.3 is not available: {SDL_GetError()}");
            Close();
            throw failure;
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; private set; }

    public GL Gl { get; }

    public bool IsOpen => Handle is not null;

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(Vector2.One, new Vector2(width, height));
        }
    }

    /// <summary>The pixels that show the picture, counted from the bottom left; see <see cref="PictureAreaOf"/>.</summary>
    public Area PictureArea => PictureAreaOf(PixelSize);

    /// <summary>
    /// The pixels of a window that show the picture: all of them, or the middle of a window wider than 3:4 or
    /// narrower than 9:20, the shapes for which the screens are laid out.
    /// </summary>
    public static Area PictureAreaOf(Vector2 windowSize)
    {
        float width = MathF.Min(windowSize.X, MathF.Ceiling(windowSize.Y * WidestAspect));
        float height = MathF.Min(windowSize.Y, MathF.Ceiling(windowSize.X / NarrowestAspect));
        return new Area(MathF.Floor((windowSize.X - width) / 2), MathF.Floor((windowSize.Y - height) / 2), width, height);
    }

    /// <summary>A window that is never shown. On Linux it needs no display server.</summary>
    public static GlWindow Offscreen(int width = 16, int height = 16)
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        return new GlWindow("", width, height);
    }

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        if (IsOpen)
            Close();
    }

    private void Close()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        Handle = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void RequestCoreProfile()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        // A picture of the window's size is drawn straight into it, masks and models included.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }
}
