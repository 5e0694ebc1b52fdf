using System.Runtime.InteropServices;

namespace SkyHop.Platform.Input.Backend;

/// <summary>
/// Counts mouse button presses from the X server's own event stream, on a connection of its own: the input
/// extension's raw button events, which every client may ask for on the root window without taking them from the
/// window library. The counts are what <see cref="ButtonTapLatch"/> needs to keep a click the once-a-frame poll
/// missed. Without an X display or the extension it says so once and counts nothing; the game then has the poll only.
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    // Room for every event bit up to the last the extension defines.
    private const int MaskBytes = 4;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly int[] _presses;

    private X11ButtonPresses(IntPtr display, int opcode, int buttons)
    {
        _display = display;
        _opcode = opcode;
        _presses = new int[buttons];
    }

    /// <summary>Opens the connection, or returns null with <paramref name="problem"/> saying why it cannot.</summary>
    public static X11ButtonPresses? Open(int buttons, out string? problem)
    {
        problem = null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                problem = "no X display could be opened";
                return null;
            }
            int opcode;
            fixed (byte* name = "XInputExtension\0"u8)
                if (XQueryExtension(display, name, out opcode, out _, out _) == 0)
                {
                    XCloseDisplay(display);
                    problem = "the X server has no input extension";
                    return null;
                }
            // Version 2.1 and later deliver raw events whatever the grabs, which a click on a button needs.
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                problem = $"the X server's input extension is {major}.{minor}, older than 2.1";
                return null;
            }
            byte* bits = stackalloc byte[MaskBytes];
            new Span<byte>(bits, MaskBytes).Clear();
            bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = MaskBytes, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode, buttons);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X libraries could not be loaded ({ex.Message})";
            return null;
        }
    }

    /// <summary>
    /// Reads every event that arrived since the last call and returns the presses of each button (0 primary, 1
    /// secondary, 2 middle), good until the next call.
    /// </summary>
    public ReadOnlySpan<int> Drain()
    {
        Array.Clear(_presses);
        XEvent ev;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &ev);
            var cookie = (XGenericEventCookie*)&ev;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != _opcode) continue;
            if (XGetEventData(_display, cookie) == 0) continue;
            if (cookie->Head.EventType == XiRawButtonPress)
            {
                int button = ButtonIndex(((XIRawEventHead*)cookie->Data)->Detail);
                if (button >= 0 && button < _presses.Length) _presses[button]++;
            }
            XFreeEventData(_display, cookie);
        }
        return _presses;
    }

    // X numbers the buttons 1 left, 2 middle, 3 right; 4 and up are the wheel and extra buttons.
    private static int ButtonIndex(int detail) => detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // Xlib's event union is 24 longs.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XEvent
    {
        public int Type;
    }

    // What every event of an extension starts with.
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    // The start of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, XEvent* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, byte* name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
