using System.Runtime.InteropServices;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Asks whether a window can be opened at all. On Linux the window library crashes the process when it finds no
/// X display, or a display without OpenGL, so both are tried first with the X library itself. It also tells a
/// software OpenGL renderer apart, before any window exists.
/// </summary>
internal static unsafe partial class DisplayProbe
{
    // The renderer query of Mesa's GLX: answers for a screen without a context or window.
    private const string RendererQuery = "GLX_MESA_query_renderer";
    private const int RendererAccelerated = 0x8186;
    private const int RendererDevice = 0x8184;

    /// <summary>Why no window can be opened, or null when the display looks usable.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"no X display can be reached (DISPLAY is '{Environment.GetEnvironmentVariable("DISPLAY")}')";
            var hasGlx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            _ = XCloseDisplay(display);
            return hasGlx ? null : "the X display has no OpenGL (GLX) support";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X library cannot be loaded";
        }
    }

    /// <summary>
    /// The name of the display's OpenGL renderer when it draws in software (on the processor), or null when it is
    /// a graphics card's or cannot be told (no X display, a driver without the query).
    /// </summary>
    public static string? SoftwareRenderer()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            try
            {
                return SoftwareRenderer(display, XDefaultScreen(display));
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True for the names of Mesa's software renderers.</summary>
    public static bool IsSoftwareName(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    private static string? SoftwareRenderer(IntPtr display, int screen)
    {
        if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            return null;
        // Listing the extensions also sets up the library's side of the screen, which the query needs.
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains(RendererQuery))
            return null;
        var integer = (delegate* unmanaged<IntPtr, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
        var text = (delegate* unmanaged<IntPtr, int, int, int, IntPtr>)glXGetProcAddressARB("glXQueryRendererStringMESA");
        if (integer is null || text is null)
            return null;
        var name = Marshal.PtrToStringUTF8(text(display, screen, 0, RendererDevice)) ?? "";
        uint accelerated = 1;
        var answered = integer(display, screen, 0, RendererAccelerated, &accelerated) != 0;
        if ((answered && accelerated == 0) || IsSoftwareName(name))
            return name.Length > 0 ? name : "a software renderer";
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);
}
