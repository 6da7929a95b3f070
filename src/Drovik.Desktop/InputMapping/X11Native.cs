using System.Runtime.InteropServices;

namespace Drovik.Desktop.InputMapping;

/// <summary>The few Xlib, XKB and XInput 2 calls the window library does not offer: the keyboard layout's
/// symbols and the pointer's raw button events.</summary>
internal static unsafe class X11Native
{
    public const uint XkbUseCoreKbd = 0x0100;
    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Bytes of an XEvent (a union of 24 longs).</summary>
    public const int EventSize = 24 * 8;

    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(Xlib)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Xlib)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    public static extern nuint XkbKeycodeToKeysym(IntPtr display, byte keycode, int group, int level);

    /// <summary>Fills an XkbStateRec; its first byte is the active layout group.</summary>
    [DllImport(Xlib)]
    public static extern int XkbGetState(IntPtr display, uint deviceSpec, byte* state);

    [DllImport(Xlib)]
    public static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(Xlib)]
    public static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Xlib)]
    public static extern int XPending(IntPtr display);

    [DllImport(Xlib)]
    public static extern int XNextEvent(IntPtr display, byte* xevent);

    [DllImport(Xlib)]
    public static extern int XGetEventData(IntPtr display, byte* cookie);

    [DllImport(Xlib)]
    public static extern void XFreeEventData(IntPtr display, byte* cookie);

    [DllImport(Xlib)]
    public static extern int XFlush(IntPtr display);

    [DllImport(XInput)]
    public static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(XInput)]
    public static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);

    /// <summary>A display connection of our own, or zero where there is no X server (Wayland without X, other systems).</summary>
    public static IntPtr TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return IntPtr.Zero;
        }

        try
        {
            return XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return IntPtr.Zero;
        }
    }
}
