using Drovik.Engine.Diagnostics;

namespace Drovik.Desktop.InputMapping;

/// <summary>
/// The left button's presses and releases as the X server saw them, one by one. The window library keeps only the
/// button's state at each poll, so a click whose press and release both fall between two frames leaves no trace
/// there; counting the raw events (XInput 2, on our own display connection) recovers it. Without an X server, or
/// without XInput 2, nothing is counted and clicks work as the window library reports them.
/// </summary>
internal sealed unsafe class RawPointerButtons : IDisposable
{
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte* _event;
    private bool _disposed;

    private RawPointerButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed(X11Native.EventSize);
    }

    /// <summary>Listens to the raw button events of the whole display, or returns null where that cannot be done.</summary>
    public static RawPointerButtons? TryOpen(EngineLog log)
    {
        var display = X11Native.TryOpen();
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var major = 2;
            var minor = 2;
            if (X11Native.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || X11Native.XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                X11Native.XCloseDisplay(display);
                return null;
            }

            var bits = stackalloc byte[3];
            bits[X11Native.XIRawButtonPress >> 3] |= (byte)(1 << (X11Native.XIRawButtonPress & 7));
            bits[X11Native.XIRawButtonRelease >> 3] |= (byte)(1 << (X11Native.XIRawButtonRelease & 7));
            var mask = new X11Native.EventMask { DeviceId = X11Native.XIAllMasterDevices, MaskLength = 3, Mask = bits };
            X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), &mask, 1);
            X11Native.XFlush(display);
            return new RawPointerButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"Raw pointer events are not available ({e.Message}); a click shorter than a frame may be missed.");
            X11Native.XCloseDisplay(display);
            return null;
        }
    }

    /// <summary>Counts the left button's presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        var presses = 0;
        var releases = 0;
        while (X11Native.XPending(_display) > 0)
        {
            X11Native.XNextEvent(_display, _event);
            // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (*(int*)_event != X11Native.GenericEvent || *(int*)(_event + 32) != _opcode || X11Native.XGetEventData(_display, _event) == 0)
            {
                continue;
            }

            var kind = *(int*)(_event + 36);
            var data = *(byte**)(_event + 48);
            // XIRawEvent: detail (the button) at 56.
            if (data != null && *(int*)(data + 56) == LeftButton)
            {
                presses += kind == X11Native.XIRawButtonPress ? 1 : 0;
                releases += kind == X11Native.XIRawButtonRelease ? 1 : 0;
            }

            X11Native.XFreeEventData(_display, _event);
        }

        return (presses, releases);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        X11Native.XCloseDisplay(_display);
        System.Runtime.InteropServices.NativeMemory.Free(_event);
    }
}
