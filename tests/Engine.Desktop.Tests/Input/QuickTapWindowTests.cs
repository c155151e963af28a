using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Engine.Desktop;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>
/// A real window, tapped through the X server's test extension with the press and the release sent at
/// once and landing in one event poll of the window library, as a touchpad tap does. (Keys struck
/// within one poll are told by the window library's own queue; their rules are tested without a window.)
/// </summary>
public sealed class QuickTapWindowTests : EngineTestBase
{
    [XTestFact]
    public void ATapWithinOnePoll_GivesADownFrameAndThenAnUpFrame()
    {
        var log = new List<string>();
        Log.ConsoleEnabled = false;
        new SceneObject("tapper").AddComponent<Tapper>().Log = log;

        // A display of its own: the other test assemblies open windows at the same time, and the
        // pointer the test moves must be over this window alone.
        using (PrivateDisplay.Open())
        {
            // The tapper quits a few frames after the release; the frame cap only bounds a window that
            // never gets the pointer (a loaded machine can take seconds to map and focus it).
            var host = new DesktopHost(new DesktopOptions { Frames = 600 }) { UsePrefsFile = false };
            Assert.Equal(0, host.Run());
        }

        // A tap is seen within a few frames of it (the raw count settles a poll late); its release is
        // seen in the very next frame.
        Assert.True(log.Count == 3, string.Join(" / ", log));
        Assert.StartsWith("tapped ", log[0]);
        Assert.StartsWith("mouse down ", log[1]);
        Assert.InRange(Frame(log[1]), Frame(log[0]) + 1, Frame(log[0]) + 4);
        Assert.Equal("mouse up " + (Frame(log[1]) + 1), log[2]);
    }

    private static int Frame(string entry) => int.Parse(entry.Substring(entry.LastIndexOf(' ') + 1), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Points into the window, then (from frame 12, once the window has the pointer) taps the left button within one poll.</summary>
    private sealed class Tapper : ScriptComponent
    {
        public List<string> Log = new();
        private IntPtr _display;

        protected override void OnFrame()
        {
            base.OnFrame();
            int frame = Time.FrameCount;
            if (Input.GetMouseButtonDown(0))
            {
                Log.Add("mouse down " + Offset(frame));
            }

            if (Input.GetMouseButtonUp(0))
            {
                Log.Add("mouse up " + Offset(frame));
                _upFrame = frame;
            }

            // A few frames past the release, so a stray second press or release would still be seen.
            if (_upFrame >= 0 && frame >= _upFrame + 5)
            {
                Application.Quit();
            }

            if (_start < 0)
            {
                _start = frame;
                _display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY")!);
            }
            else if (!_tapped && !(Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen()))
            {
                // Into the window, again every few frames until it is mapped, focused and has the pointer.
                if (Offset(frame) % 4 == 0)
                {
                    System.Numerics.Vector2 at = Raylib.GetWindowPosition();
                    XTestFakeMotionEvent(_display, -1, (int)at.X + (Raylib.GetScreenWidth() / 2) + (Offset(frame) % 8), (int)at.Y + (Raylib.GetScreenHeight() / 2), 0);
                    XSync(_display, 0);
                }
            }
            else if (!_tapped && Offset(frame) >= 12)
            {
                _tapped = true;
                Log.Add("tapped " + Offset(frame));
                XTestFakeButtonEvent(_display, 1, 1, 0);
                XTestFakeButtonEvent(_display, 1, 0, 0);
                Settle();
            }
        }

        protected override void OnDestroyed()
        {
            base.OnDestroyed();
            if (_display != IntPtr.Zero)
            {
                XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }

        private int _start = -1;
        private bool _tapped;
        private int _upFrame = -1;

        private int Offset(int frame) => frame - _start;

        // Both events reach the window's queue before its next poll.
        private void Settle()
        {
            XSync(_display, 0);
            System.Threading.Thread.Sleep(60);
        }

        [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
        private static extern IntPtr XOpenDisplay(string name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(IntPtr display);

        [DllImport("libX11.so.6")]
        private static extern int XSync(IntPtr display, int discard);


        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int press, nuint delay);

    }
}
