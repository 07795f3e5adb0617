using CrystalNebula.Engine.Logging;
using static CrystalNebula.Engine.Raylib.X11Native;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Button presses, releases and wheel notches from the X server's raw input events (XInput 2.1 or later), read
/// on a display connection of its own. Raw events are device events: they say nothing of windows or positions
/// and take nothing from Raylib's own connection, so they arrive whichever window the pointer is over; the
/// merger decides which of them were meant for the game. Raw button numbers come before the user's button
/// mapping, so they are passed through it (a left-handed mapping makes the right button primary).
/// </summary>
internal sealed unsafe class X11PointerEventSource : IPointerEventSource
{
    private readonly int _opcode;
    private readonly byte[] _buttonMap = new byte[256];
    private IntPtr _display;
    private int _mappedButtons;

    private X11PointerEventSource(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        LoadButtonMap();
    }

    /// <summary>The source on the X display the window opens on, or null (with the reason logged) where there is none.</summary>
    public static X11PointerEventSource? TryOpen(ILog log)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            log.Info("no X display: pointer taps shorter than a frame may be missed");
            return null;
        }
        try
        {
            return Open(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("no XInput2 library (" + e.Message + "): pointer taps shorter than a frame may be missed");
            return null;
        }
    }

    private static X11PointerEventSource? Open(ILog log)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
        {
            log.Info("the X display did not open: pointer taps shorter than a frame may be missed");
            return null;
        }
        int opcode, firstEvent, firstError;
        int major = 2, minor = 2;
        bool ok;
        fixed (byte* name = "XInputExtension\0"u8) ok = XQueryExtension(display, name, &opcode, &firstEvent, &firstError) != 0;
        // 2.1 is the first version that sends raw events while another client holds a grab, and a button
        // press always starts one for the window under the pointer.
        ok = ok && XIQueryVersion(display, &major, &minor) == 0 && (major > 2 || (major == 2 && minor >= 1));
        if (!ok)
        {
            XCloseDisplay(display);
            log.Info("the X server has no XInput 2.1: pointer taps shorter than a frame may be missed");
            return null;
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        // Master devices only: each press is then reported once, not again for the physical device behind it.
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XSync(display, 0);
        return new X11PointerEventSource(display, opcode);
    }

    public bool TryRead(out RawPointerEvent e)
    {
        XEvent ev;
        while (_display != IntPtr.Zero && XPending(_display) > 0)
        {
            XNextEvent(_display, &ev);
            if (ev.Type == MappingNotify)
            {
                if (ev.MappingRequest == MappingPointer) LoadButtonMap();
                continue;
            }
            if (ev.Type != GenericEvent || ev.Cookie.Head.Extension != _opcode) continue;
            if (XGetEventData(_display, &ev.Cookie) == 0) continue;
            int type = ev.Cookie.Head.EvType;
            int button = ((XIRawEvent*)ev.Cookie.Data)->Detail;
            XFreeEventData(_display, &ev.Cookie);
            if (Convert(type, Logical(button), out e)) return true;
        }
        e = default;
        return false;
    }

    /// <summary>Button 1 is primary; presses of 4 and 5 are vertical wheel notches, 6 and 7 horizontal ones, which Raylib also counts as the wheel.</summary>
    private static bool Convert(int type, int button, out RawPointerEvent e)
    {
        bool press = type == XIRawButtonPress;
        switch (button)
        {
            case 1:
                e = press ? RawPointerEvent.PrimaryDown : RawPointerEvent.PrimaryUp;
                return true;
            case 4 or 6 when press:
                e = RawPointerEvent.WheelAway;
                return true;
            case 5 or 7 when press:
                e = RawPointerEvent.WheelToward;
                return true;
            default:
                e = default;
                return false;
        }
    }

    private int Logical(int button) => button >= 1 && button <= _mappedButtons ? _buttonMap[button - 1] : button;

    private void LoadButtonMap()
    {
        fixed (byte* map = _buttonMap) _mappedButtons = XGetPointerMapping(_display, map, _buttonMap.Length);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
