using System.Runtime.InteropServices;

namespace PlushCrane.Engine.Raylib;

/// <summary>
/// Counts presses and releases of the left mouse button from X's raw input events (XInput 2), on a
/// connection of its own. raylib only samples the button's state once a frame, so a click whose press and
/// release reach it in the same poll is invisible to it; these counts let the host see that click.
/// Absent (null) where X or XInput 2 is not available.
/// </summary>
internal sealed unsafe class X11ClickWatcher : IDisposable
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllMasterDevices = 1;
    const int LeftButton = 1;

    readonly IntPtr display;
    readonly nuint root;
    readonly int opcode;

    X11ClickWatcher(IntPtr display, nuint root, int opcode)
    {
        this.display = display;
        this.root = root;
        this.opcode = opcode;
    }

    public static X11ClickWatcher? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            int major = 2, minor = 2; // from 2.1 on, raw events arrive during the grab a press makes
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[XI_RawButtonPress >> 3] |= (byte)(1 << (XI_RawButtonPress & 7));
            bits[XI_RawButtonRelease >> 3] |= (byte)(1 << (XI_RawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
            var root = XDefaultRootWindow(d);
            XISelectEvents(d, root, &mask, 1);
            XFlush(d);
            return new X11ClickWatcher(d, root, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        int presses = 0, releases = 0;
        var ev = stackalloc byte[256];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->head.type != GenericEvent || cookie->head.extension != opcode || XGetEventData(display, cookie) == 0) continue;
            if (cookie->head.evtype is XI_RawButtonPress or XI_RawButtonRelease && ((XIRawEventHead*)cookie->data)->detail == LeftButton)
            {
                if (cookie->head.evtype == XI_RawButtonPress) presses++;
                else releases++;
            }
            XFreeEventData(display, cookie);
        }
        return (presses, releases);
    }

    /// <summary>The pointer in screen pixels now, or null when X does not say.</summary>
    public (int X, int Y)? Pointer()
    {
        if (XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _) == 0) return null;
        return (x, y);
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>The fields every XInput 2 event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XGenericHead
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public XGenericHead head;
        public uint cookie;
        public void* data;
    }

    /// <summary>The start of an XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEventHead
    {
        public XGenericHead head;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)]
    static extern int XQueryPointer(IntPtr display, nuint window, out nuint rootReturn, out nuint childReturn,
        out int rootX, out int rootY, out int winX, out int winY, out uint mask);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
