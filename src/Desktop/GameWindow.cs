using System.Numerics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The portrait window and its OpenGL 3.3 core context.</summary>
sealed unsafe class GameWindow : IDisposable
{
    /// <summary>How much of the display's usable height the window takes at first.</summary>
    const float DisplayShare = 0.85f;

    /// <summary>
    /// The smallest window, in window coordinates: on a game screen of this size the smallest text still reads
    /// and every car and button is still easy to hit; below it they are not. The letterbox keeps the game screen
    /// at least this size in any window the desktop allows.
    /// </summary>
    public const int MinimumWidth = 360, MinimumHeight = 640;
    const int MinimumGlVersion = 33;

    readonly SDL_GLContextState* context;

    GameWindow(SDL_Window* handle, SDL_GLContextState* context, GL gl, bool vsync)
    {
        Handle = handle;
        this.context = context;
        Gl = gl;
        HasVsync = vsync;
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }
    public bool HasVsync { get; }

    public static GameWindow Open(string title)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_ID, Engine.Application.Identifier);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException("Quorvel needs a display to open its window on, and none was found.");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var (width, height) = InitialSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                    SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var handle = SDL_CreateWindow(title, width, height, flags);
        if (handle == null)
            throw NoOpenGl();
        SDL_SetWindowMinimumSize(handle, MinimumWidth, MinimumHeight);
        var context = SDL_GL_CreateContext(handle);
        if (context == null || !SDL_GL_MakeCurrent(handle, context))
        {
            SDL_DestroyWindow(handle);
            throw NoOpenGl();
        }
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        if (gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion) < MinimumGlVersion)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(handle);
            throw NoOpenGl();
        }
        bool vsync = SDL_GL_SetSwapInterval(1);
        var window = new GameWindow(handle, context, gl, vsync);
        window.SetIcon();
        SDL_StartTextInput(handle);
        SDL_ShowWindow(handle);
        return window;
    }

    static StartupException NoOpenGl() => new("Quorvel needs OpenGL 3.3, which this display does not offer.");

    /// <summary>Portrait at 9:16, as tall as a comfortable share of the display allows, and never below the minimum.</summary>
    static (int Width, int Height) InitialSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0)
            return (540, 960);
        int height = (int)(usable.h * DisplayShare);
        int width = (int)(height * Letterbox.Widest);
        if (width > usable.w * DisplayShare)
        {
            width = (int)(usable.w * DisplayShare);
            height = (int)(width / Letterbox.Widest);
        }
        return (Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));
    }

    void SetIcon()
    {
        var pixels = WindowIcon.Draw(out int size);
        fixed (byte* p = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(size, size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)p, size * 4);
            if (surface == null)
                return;
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>The drawable size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per window coordinate, for turning mouse positions into pixels.</summary>
    public float PixelsPerPoint
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(Handle, &w, &h);
            return w > 0 ? (float)PixelSize.Width / w : 1;
        }
    }

    /// <summary>How many pixels the UI gives a point: the display's scale, which includes the user's scaling setting.</summary>
    public float Density
    {
        get
        {
            float scale = SDL_GetWindowDisplayScale(Handle);
            return scale > 0 ? scale : 1;
        }
    }

    /// <summary>The display's refresh rate; 0 when it does not say, as a virtual screen does not.</summary>
    public double RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode == null ? 0 : mode->refresh_rate;
        }
    }

    public Vector2 WindowPoint(Vector2 pixel) => pixel / PixelsPerPoint;

    public void Swap() => SDL_GL_SwapWindow(Handle);

    /// <summary>Asks for a size in window coordinates and waits until the system has applied it.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }
}
