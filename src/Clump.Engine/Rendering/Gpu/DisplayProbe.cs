using System.Runtime.InteropServices;

namespace Clump.Engine.Rendering.Gpu;

/// <summary>
/// Asks whether a window can be opened at all. On Linux the window library crashes the process when it finds no
/// X display, or a display without OpenGL, so both are tried first with the X library itself.
/// </summary>
internal static partial class DisplayProbe
{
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

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
