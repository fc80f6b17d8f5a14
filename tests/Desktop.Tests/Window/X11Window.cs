using System.Runtime.InteropServices;

namespace HouseEscape.Desktop.Tests;

/// <summary>
/// Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW client message.
/// (xdotool can only destroy or kill a window, which is not how a player closes it.)
/// </summary>
internal static partial class X11Window
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int EventSize = 192; // sizeof(XEvent) on 64-bit Linux

    public static void RequestClose(string display, long window)
    {
        var dpy = XOpenDisplay(display);
        if (dpy == IntPtr.Zero) Assert.Fail($"Cannot connect to {display}.");
        try
        {
            var protocols = XInternAtom(dpy, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(dpy, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.l[5].
            var ev = new byte[EventSize];
            BitConverter.TryWriteBytes(ev.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(ev.AsSpan(16), 1);
            BitConverter.TryWriteBytes(ev.AsSpan(24), dpy.ToInt64());
            BitConverter.TryWriteBytes(ev.AsSpan(32), window);
            BitConverter.TryWriteBytes(ev.AsSpan(40), (long)protocols);
            BitConverter.TryWriteBytes(ev.AsSpan(48), 32);
            BitConverter.TryWriteBytes(ev.AsSpan(56), (long)delete);
            if (XSendEvent(dpy, (nuint)window, 0, 0, ev) == 0) Assert.Fail("XSendEvent failed.");
            XFlush(dpy);
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, byte[] ev);

    [LibraryImport(Library)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
