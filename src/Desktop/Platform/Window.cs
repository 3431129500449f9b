/*
 * Opens an SDL window with an OpenGL 3.3 core context and translates between window units, pixels
 * and the game's letterboxed screen area. The constructor starts SDL's video, picks a size that
 * fits the display, then creates the window and its context. Show draws a frame into the screen
 * area and swaps buffers. Dispose shuts down all of SDL, so whatever still uses the context or SDL
 * must be disposed first.
 */
using Dolcetta.Desktop.Graphics;
using Dolcetta.Startup;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Dolcetta.Desktop.Platform;

/// <summary>The resizable portrait window and its OpenGL context.</summary>
public sealed unsafe class Window : IDisposable
{
    private const float PreferredHeight = 960;
    private const int SmallestHeight = 320;
    /// <summary>
    /// The share of the display's usable height that the first window may take.
    /// </summary>
    private const float MostOfTheDisplay = 0.9f;
    private const float StandardDpi = 96;

    // Left to itself, SDL would settle for a driver that shows nothing.
    private const string VisibleLinuxDrivers = "x11,wayland";

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    /// <param name="isHidden">For drawing offscreen only.</param>
    /// <exception cref="CannotStartException">There is no display, or it lacks OpenGL 3.3.</exception>
    public Window(bool isHidden = false)
    {
        // Must come first: the size needs a display to ask about, and the context attributes count
        // only for windows created after them.
        StartVideo();
        var size = FirstSize();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(
            DolcettaGame.Title,
            (int)size.X,
            (int)size.Y,
            isHidden ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags
        );
        _context = _window == null ? null : SDL_GL_CreateContext(_window);
        if (_context == null)
        {
            // Dispose is out of reach for a caller whose constructor call threw, so SDL is shut
            // down here.
            SDL_Quit();
            throw new CannotStartException(
                $"{DolcettaGame.Title} needs OpenGL 3.3, which this computer's graphics driver does not offer."
            );
        }

        SDL_SetWindowMinimumSize(_window, (int)(SmallestHeight * Screen.Aspect), SmallestHeight);
        // Swaps wait for the display's refresh, so Show can block for part of a frame.
        SDL_GL_SetSwapInterval(1);
        // Functions are looked up through the context, which SDL made current when it created it.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Where in the window's pixels the game shows.</summary>
    public PixelArea ScreenArea => PixelArea.Letterbox((int)PixelSize.X, (int)PixelSize.Y);

    public bool IsMinimized => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>In the units of mouse events, which on a dense display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            var (width, height) = (1, 1);
            SDL_GetWindowSize(_window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// Differs from Size on a dense display: a window 500 units wide may have 1000 pixels.
    /// </summary>
    private Vector2 PixelSize
    {
        get
        {
            var (width, height) = (1, 1);
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2(width, height);
        }
    }

    public DisplayInfo DescribeDisplay()
    {
        var info = new DisplayInfo
        {
            GraphicsDeviceName = Gl.GetStringS(StringName.Renderer),
            Dpi = StandardDpi * SDL_GetWindowDisplayScale(_window),
        };
        var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window));
        // Without a known mode the width and height keep the defaults of DisplayInfo.
        return mode == null ? info : info with { Width = mode->w, Height = mode->h };
    }

    /// <summary>The screen point at a place given from (0, 0), the window's top left, to (1, 1).</summary>
    public Vector2 ToScreenPoint(Vector2 inWindow) =>
        new Vector2(inWindow.X, 1 - inWindow.Y) * PixelSize - new Vector2(ScreenArea.X, ScreenArea.Y);

    public void SetIcon(Sprite icon)
    {
        var (texture, region) = (icon.Texture, icon.Region);
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        // The surface borrows the texture's pixels, so they stay pinned until it is destroyed. It
        // starts at the region's corner and steps by whole texture rows: in a texture 256 wide, a
        // region at (64, 32) starts at pixel 32 * 256 + 64 = 8256.
        fixed (Color32* corner = &texture.Pixels[(int)region.Y * texture.Width + (int)region.X])
        {
            var surface = SDL_CreateSurfaceFrom(
                (int)region.Width,
                (int)region.Height,
                format,
                (nint)corner,
                texture.Width * sizeof(Color32)
            );
            SDL_SetWindowIcon(_window, surface);
            // SDL keeps its own copy of the icon, so the surface can go.
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Draws the running launch and shows the picture.</summary>
    public void Show(GlRenderer renderer)
    {
        // Read once, so that the picture is drawn and presented at the same size.
        var area = ScreenArea;
        renderer.Draw(area.Width, area.Height);
        renderer.Present(area);
        SDL_GL_SwapWindow(_window);
    }

    /// <summary>Shows a blank picture, which takes neither a launch nor a shader.</summary>
    public void ShowEmpty()
    {
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // The context goes before the window it was made for, and SDL itself last.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(DolcettaGame.Title, Application.BuildVersion, DolcettaGame.Identifier);
        // Leaves the termination signals to the handlers that GameLoop registers. Like the other
        // hints here, it is set before SDL starts.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Otherwise a touch would also arrive as a mouse event, and WindowEvents would report it
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, VisibleLinuxDrivers);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotStartException(
                $"{DolcettaGame.Title} needs a display to open its window on, and found none."
            );

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        // The window's own buffer asks for no depth, so passes that test depth need a framebuffer
        // with a depth attachment.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    private static Vector2 FirstSize()
    {
        var display = SDL_GetPrimaryDisplay();
        // Scaled up for dense displays, and never below the preferred height, even when the scale
        // is unknown and comes back as 0.
        var height = PreferredHeight * MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        // At scale 1, a usable height of 1000 caps the 960 at 900. If the bounds can't be had, the
        // height stays uncapped.
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = MathF.Min(height, usable.h * MostOfTheDisplay);
        return Vector2.Round(new Vector2(height * Screen.Aspect, height));
    }
}
