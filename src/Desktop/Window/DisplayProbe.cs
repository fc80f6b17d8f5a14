using System.Runtime.InteropServices;

namespace HouseEscape.Desktop;

/// <summary>
/// Checks on Linux that the X display can be reached before the window is made: raylib does not stop when its
/// window library cannot connect, and the process then crashes instead of saying why.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";
    private IntPtr connection;

    private DisplayProbe(IntPtr connection) => this.connection = connection;

    /// <summary>
    /// A probe holding a connection to the display, or null when none can be made. Keep it until the window
    /// exists: an X server resets when its last client leaves, and a window opened during the reset fails.
    /// Off Linux there is nothing to check and the probe holds nothing.
    /// </summary>
    public static DisplayProbe? Connect()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new DisplayProbe(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero) _ = XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
