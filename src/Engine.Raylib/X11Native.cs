/*
 * Binds the Xlib and XInput2 calls with which the pointer source opens a display connection,
 * selects raw button events and drains them. The runtime looks a library up at the first call into
 * it, so a missing one surfaces there as DllNotFoundException. Xlib writes straight into these
 * structures, so field order and widths must match the C side; C long and unsigned long are nint
 * and nuint here. An extension event is read in a fixed order: XPending, XNextEvent,
 * XGetEventData, then XFreeEventData.
 */
using System.Runtime.InteropServices;

namespace CrystalNebula.Engine.Raylib;

/// <summary>The few Xlib and XInput2 calls and structures the raw pointer source and the expose watch use (layouts of the C headers).</summary>
internal static unsafe partial class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int Expose = 12;
    public const int GraphicsExpose = 13;
    public const long ExposureMask = 1L << 15;
    public const int GenericEvent = 35;
    public const int MappingNotify = 34;
    public const int MappingPointer = 2;
    public const int XIAllMasterDevices = 1;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>The fields every extension event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        /// <summary>
        /// The event kind within the extension, such as XIRawButtonPress. It means something only
        /// once Type is GenericEvent and Extension equals the opcode from XQueryExtension.
        /// </summary>
        public int EvType;
    }

    /// <summary>
    /// Data is filled by a successful XGetEventData and is valid until XFreeEventData, so copy what
    /// you need in between.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public XGenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The XEvent union: 24 longs, of which only the parts read here are named.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    public struct XEvent
    {
        /// <summary>
        /// Shares byte 0 with Cookie and decides which other fields may be read. On 64-bit, type
        /// and send_event are each padded to 8 bytes, so five 8-byte slots put the mapping request
        /// at 40.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(0)] public XGenericEventCookie Cookie;

        /// <summary>XMappingEvent.request: after type, serial, send_event, display and window.</summary>
        [FieldOffset(40)] public int MappingRequest;
    }

    /// <summary>The head of XIRawEvent, up to the fields read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEvent
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    /// <summary>
    /// Event n is bit n &amp; 7 of byte n &gt;&gt; 3: 15 is bit 7 of byte 1, 16 is bit 0 of byte 2.
    /// MaskLength counts bytes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial IntPtr XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    public static partial int XQueryExtension(IntPtr display, byte* name, int* opcode, int* firstEvent, int* firstError);

    /// <summary>
    /// XNextEvent blocks on an empty queue, so ask this first when polling from a frame.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    public static partial int XNextEvent(IntPtr display, XEvent* e);

    [LibraryImport(X11)]
    public static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    /// <summary>
    /// Returns the number of buttons; map[i] is the logical button for physical button i + 1.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport(X11)]
    public static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    public static partial int XSelectInput(IntPtr display, nuint window, nint eventMask);

    [LibraryImport(X11)]
    public static partial int XFree(void* data);

    /// <summary>Sets the process's Xlib error handler and answers the one it replaces (the default one ends the process).</summary>
    [LibraryImport(X11)]
    public static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport(X11)]
    public static partial nuint XInternAtom(IntPtr display, byte* name, int onlyIfExists);

    [LibraryImport(X11)]
    public static partial int XQueryTree(IntPtr display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    /// <summary>
    /// Offset and length count 32-bit units, yet items of format 32 arrive as C longs. Release the
    /// returned data with XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint type, nuint* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, byte** data);

    /// <summary>
    /// 0 means success here, whereas XQueryExtension answers nonzero for yes. The version asked for
    /// goes in and the server's comes out.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
