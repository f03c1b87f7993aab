using System.Reflection;
using System.Runtime.InteropServices;

namespace Lumbra.Desktop;

/// <summary>
/// The few calls into the windowing library that the framework does not offer: window flags, the usable part of the
/// monitor, the icon, the clipboard, the keyboard, the X window and a watch on raw events. It binds to the very copy the framework
/// loaded, so the event watch sees the framework's own events.
/// </summary>
static unsafe class Sdl
{
    public const uint WindowMinimized = 0x40;
    public const uint PixelFormatRgba32 = 0x16762004; // ABGR8888: bytes R, G, B, A on little-endian machines

    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int X, Y, W, H;
    }

    static readonly nint library = Load();

    public static readonly delegate* unmanaged<nint, uint> GetWindowFlags = (delegate* unmanaged<nint, uint>)Get("SDL_GetWindowFlags");
    public static readonly delegate* unmanaged<nint, int> GetWindowDisplayIndex = (delegate* unmanaged<nint, int>)Get("SDL_GetWindowDisplayIndex");
    public static readonly delegate* unmanaged<int, Rect*, int> GetDisplayUsableBounds = (delegate* unmanaged<int, Rect*, int>)Get("SDL_GetDisplayUsableBounds");
    public static readonly delegate* unmanaged<nint, int*, int*, void> GetDrawableSize = (delegate* unmanaged<nint, int*, int*, void>)Get("SDL_GL_GetDrawableSize");
    public static readonly delegate* unmanaged<void*, int, int, int, int, uint, nint> CreateSurfaceFrom =
        (delegate* unmanaged<void*, int, int, int, int, uint, nint>)Get("SDL_CreateRGBSurfaceWithFormatFrom");
    public static readonly delegate* unmanaged<nint, nint, void> SetWindowIcon = (delegate* unmanaged<nint, nint, void>)Get("SDL_SetWindowIcon");
    public static readonly delegate* unmanaged<nint, void> FreeSurface = (delegate* unmanaged<nint, void>)Get("SDL_FreeSurface");
    public static readonly delegate* unmanaged<byte*> GetClipboardText = (delegate* unmanaged<byte*>)Get("SDL_GetClipboardText");
    public static readonly delegate* unmanaged<void*, void> Free = (delegate* unmanaged<void*, void>)Get("SDL_free");
    public static readonly delegate* unmanaged<byte*, int> SetClipboardText = (delegate* unmanaged<byte*, int>)Get("SDL_SetClipboardText");
    /// <summary>Null on a library older than the call (it came in 2.0.16).</summary>
    public static readonly delegate* unmanaged<nint, int, int> FlashWindow =
        (delegate* unmanaged<nint, int, int>)(NativeLibrary.TryGetExport(library, "SDL_FlashWindow", out var flash) ? flash : 0);
    public static readonly delegate* unmanaged<void> DisableScreenSaver = (delegate* unmanaged<void>)Get("SDL_DisableScreenSaver");
    public static readonly delegate* unmanaged<int*, byte*> GetKeyboardState = (delegate* unmanaged<int*, byte*>)Get("SDL_GetKeyboardState");
    public static readonly delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint, void> AddEventWatch =
        (delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint, void>)Get("SDL_AddEventWatch");
    public static readonly delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint, void> DelEventWatch =
        (delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint, void>)Get("SDL_DelEventWatch");

    public static readonly delegate* unmanaged<byte*, void> GetVersion = (delegate* unmanaged<byte*, void>)Get("SDL_GetVersion");
    public static readonly delegate* unmanaged<nint, byte*, int> GetWindowWMInfo = (delegate* unmanaged<nint, byte*, int>)Get("SDL_GetWindowWMInfo");

    const int WindowSystemX11 = 2;
    const int WindowInfoBytes = 128;
    const int WindowInfoSystemOffset = 4, WindowInfoX11WindowOffset = 16;

    /// <summary>The X window behind this window, or 0 when it is not on X.</summary>
    public static long X11Window(nint window)
    {
        var info = stackalloc byte[WindowInfoBytes];
        new Span<byte>(info, WindowInfoBytes).Clear();
        GetVersion(info); // the library fills in only what the version asking for it knows
        if (GetWindowWMInfo(window, info) == 0 || *(int*)(info + WindowInfoSystemOffset) != WindowSystemX11) return 0;
        return *(long*)(info + WindowInfoX11WindowOffset);
    }

    public static bool IsMinimized(nint window) => window != 0 && (GetWindowFlags(window) & WindowMinimized) != 0;

    /// <summary>The part of the window's monitor not taken by panels and docks, or null when unknown.</summary>
    public static Rect? UsableBounds(nint window)
    {
        Rect r;
        var display = GetWindowDisplayIndex(window);
        if (display < 0 || GetDisplayUsableBounds(display, &r) != 0 || r.H <= 0) return null;
        return r;
    }

    public static (int Width, int Height) DrawableSize(nint window)
    {
        int w, h;
        GetDrawableSize(window, &w, &h);
        return (w, h);
    }

    /// <summary>Sets the window's icon from straight-alpha RGBA pixels.</summary>
    public static void SetIcon(nint window, byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            var surface = CreateSurfaceFrom(p, width, height, 32, width * 4, PixelFormatRgba32);
            if (surface == 0) return;
            SetWindowIcon(window, surface); // copies the pixels
            FreeSurface(surface);
        }
    }

    public static string Clipboard()
    {
        var text = GetClipboardText();
        if (text is null) return "";
        try
        {
            return Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        finally
        {
            Free(text);
        }
    }

    static nint Get(string name) => NativeLibrary.GetExport(library, name);

    static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        // The framework loads its bundled copy from runtimes/RID/native first; asking for the same file gives the
        // same loaded library.
        var native = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native");
        var portable = Path.Combine(AppContext.BaseDirectory, "runtimes",
            (OperatingSystem.IsWindows() ? "win-" : OperatingSystem.IsMacOS() ? "osx" : "linux-") +
            (OperatingSystem.IsMacOS() ? "" : RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant()), "native");
        foreach (var folder in new[] { native, portable, AppContext.BaseDirectory })
            foreach (var name in names)
                if (NativeLibrary.TryLoad(Path.Combine(folder, name), out var handle)) return handle;
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var handle)) return handle;
        throw new DllNotFoundException("The windowing library could not be loaded.");
    }
}
