using System.Runtime.InteropServices;

namespace FitFloor.Desktop.Window;

/// <summary>
/// Counts presses of the left mouse button as the X server reports them (XInput 2 raw events on the root
/// window), on a display connection of its own, read once a frame without waiting. Raw events come for the whole
/// screen, so the caller counts them only while the pointer is over its focused window. Unavailable (null from
/// <see cref="TryOpen"/>) without X11 or XInput 2; the game then runs on raylib's view of the mouse alone.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    // Offsets into the 64-bit XEvent union: the cookie's extension, event type and data; the raw event's detail.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;
    private const int XEventSize = 192;

    private readonly Api _x;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly nint _event;
    private bool _disposed;

    private X11RawButtons(Api x, nint display, int opcode)
    {
        _x = x;
        _display = display;
        _opcode = opcode;
        _event = Marshal.AllocHGlobal(XEventSize);
    }

    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "") return null;
        if (!Api.TryLoad(out var x)) return null;
        var display = x.OpenDisplay(0);
        if (display == 0) return null;
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (x.QueryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
            {
                x.CloseDisplay(display);
                return null;
            }
        }
        int major = 2, minor = 0;
        if (x.QueryVersion(display, &major, &minor) != 0)
        {
            x.CloseDisplay(display);
            return null;
        }
        byte* mask = stackalloc byte[4];
        mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
        x.SelectEvents(display, x.DefaultRootWindow(display), &eventMask, 1);
        x.Flush(display);
        return new X11RawButtons(x, display, opcode);
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakeLeftPresses()
    {
        if (_disposed) return 0;
        int presses = 0;
        while (_x.Pending(_display) > 0)
        {
            _x.NextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (_x.GetEventData(_display, _event) == 0) continue;
            try
            {
                if (Marshal.ReadInt32(_event, CookieEvType) == RawButtonPress)
                {
                    var data = Marshal.ReadIntPtr(_event, CookieData);
                    if (data != 0 && Marshal.ReadInt32(data, RawDetail) == LeftButton) presses++;
                }
            }
            finally
            {
                _x.FreeEventData(_display, _event);
            }
        }
        return presses;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _x.CloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // The few libX11 and libXi calls, looked up at run time so a machine without them only loses this helper.
    private sealed class Api
    {
        public delegate* unmanaged[Cdecl]<nint, nint> OpenDisplay;
        public delegate* unmanaged[Cdecl]<nint, int> CloseDisplay;
        public delegate* unmanaged[Cdecl]<nint, nuint> DefaultRootWindow;
        public delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int> QueryExtension;
        public delegate* unmanaged[Cdecl]<nint, int*, int*, int> QueryVersion;
        public delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int> SelectEvents;
        public delegate* unmanaged[Cdecl]<nint, int> Flush;
        public delegate* unmanaged[Cdecl]<nint, int> Pending;
        public delegate* unmanaged[Cdecl]<nint, nint, int> NextEvent;
        public delegate* unmanaged[Cdecl]<nint, nint, int> GetEventData;
        public delegate* unmanaged[Cdecl]<nint, nint, void> FreeEventData;

        public static bool TryLoad(out Api api)
        {
            api = new Api();
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi)) return false;
            bool ok = true;
            nint Get(nint lib, string name)
            {
                if (NativeLibrary.TryGetExport(lib, name, out var f)) return f;
                ok = false;
                return 0;
            }
            api.OpenDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)Get(x11, "XOpenDisplay");
            api.CloseDisplay = (delegate* unmanaged[Cdecl]<nint, int>)Get(x11, "XCloseDisplay");
            api.DefaultRootWindow = (delegate* unmanaged[Cdecl]<nint, nuint>)Get(x11, "XDefaultRootWindow");
            api.QueryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)Get(x11, "XQueryExtension");
            api.Flush = (delegate* unmanaged[Cdecl]<nint, int>)Get(x11, "XFlush");
            api.Pending = (delegate* unmanaged[Cdecl]<nint, int>)Get(x11, "XPending");
            api.NextEvent = (delegate* unmanaged[Cdecl]<nint, nint, int>)Get(x11, "XNextEvent");
            api.GetEventData = (delegate* unmanaged[Cdecl]<nint, nint, int>)Get(x11, "XGetEventData");
            api.FreeEventData = (delegate* unmanaged[Cdecl]<nint, nint, void>)Get(x11, "XFreeEventData");
            api.QueryVersion = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)Get(xi, "XIQueryVersion");
            api.SelectEvents = (delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int>)Get(xi, "XISelectEvents");
            return ok;
        }
    }
}
