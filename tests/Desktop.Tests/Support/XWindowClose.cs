using System.Globalization;
using System.Runtime.InteropServices;

namespace Nurie.Desktop.Tests.Support;

/// <summary>
/// Asks a window to close as a window manager does when its close button is pressed: a WM_DELETE_WINDOW client
/// message. (xdotool's windowclose destroys the window instead, which its program does not survive.)
/// </summary>
public static class XWindowClose
{
    private const int ClientMessage = 33;
    private const int FormatLongs = 32;

    /// <summary>Sends the close request to <paramref name="window"/> (an id as xdotool prints it) on <paramref name="display"/>.</summary>
    public static void Request(string display, string window)
    {
        ulong id = ulong.Parse(window, NumberStyles.None, CultureInfo.InvariantCulture);
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) throw new InvalidOperationException("the X display " + display + " could not be opened");
        try
        {
            ulong protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            ulong delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // An XClientMessageEvent in the 24 longs of an XEvent (64-bit layout): type, serial, send_event,
            // display, window, message_type, format, then the data longs.
            var message = new long[24];
            message[0] = ClientMessage;
            message[2] = 1;
            message[3] = connection.ToInt64();
            message[4] = (long)id;
            message[5] = (long)protocols;
            message[6] = FormatLongs;
            message[7] = (long)delete;
            if (XSendEvent(connection, id, 0, 0, message) == 0) throw new InvalidOperationException("the close request could not be sent");
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6", BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", BestFitMapping = false)]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
