using System;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Counts the mouse-button presses the X server delivers, from its raw input events on a connection of
/// our own, so that a click the window library's per-poll comparison misses (see
/// <see cref="ButtonEdges"/>) is still found.
/// </summary>
/// <remarks>
/// <para>Raw events are the one kind of button event that any number of clients may ask for (the
/// window library itself asks for raw motion the same way); they carry no window, so a press counts
/// only while our window has the focus and the pointer is over it, as the caller says when it drains.
/// Raw buttons are physical ones: the server's pointer mapping turns them into the logical buttons the
/// window reports.</para>
/// <para>Main thread only, like the window. Without an X display (Wayland, another system) or without
/// the input extension in version 2.2 or later, <see cref="TryOpen"/> answers none and only the
/// window library's view is used.</para>
/// </remarks>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    /// <summary>Buttons counted, by the window library's numbering: left, right, middle, side, extra, forward, back.</summary>
    public const int ButtonCount = 7;

    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;

    // Offsets in the 64-bit layouts of the event cookie and the raw event.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _mapping = new byte[256];
    private readonly int _mapped;
    private readonly long[] _presses = new long[ButtonCount];
    private readonly IntPtr _event = Marshal.AllocHGlobal(192);

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        fixed (byte* map = _mapping)
        {
            _mapped = XGetPointerMapping(display, map, _mapping.Length);
        }
    }

    /// <summary>Presses counted so far, by the window library's button number.</summary>
    public long Presses(int button) => _presses[button];

    /// <summary>Opens the counting connection, or answers none where raw X input cannot be had.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2;
            int minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0
                || major < 2
                || (major == 2 && minor < 2))
            {
                _ = XCloseDisplay(display);
                return null;
            }

            byte* mask = stackalloc byte[4];
            mask[0] = mask[1] = mask[2] = mask[3] = 0;
            mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            var masks = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
            if (XISelectEvents(display, XDefaultRootWindow(display), &masks, 1) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every raw event waiting; the presses among them count when <paramref name="ours"/> (our window has the focus and the pointer).</summary>
    public void Drain(bool ours)
    {
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            byte* e = (byte*)_event;
            if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != _opcode || XGetEventData(_display, _event) == 0)
            {
                continue;
            }

            if (*(int*)(e + CookieEvType) == XIRawButtonPress && ours)
            {
                byte* raw = *(byte**)(e + CookieData);
                int button = WindowButton(Logical(*(int*)(raw + RawDetail)));
                if (button >= 0)
                {
                    _presses[button]++;
                }
            }

            XFreeEventData(_display, _event);
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    /// <summary>The window library's number of an X button: 1 left, 3 right, 2 middle, 8 and up the extra buttons (4 to 7 are the wheel).</summary>
    internal static int WindowButton(int x) => x switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        >= 8 and < 8 + ButtonCount - 3 => x - 5,
        _ => -1,
    };

    private int Logical(int physical) => physical >= 1 && physical <= _mapped ? _mapping[physical - 1] : physical;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
