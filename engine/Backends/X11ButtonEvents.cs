using System.Numerics;
using System.Runtime.InteropServices;

namespace BrainGames.Engine;

/// <summary>
/// The left button's presses and releases on an X11 display, one by one as the display reads them.
/// raylib folds a poll's events into a state, so a press and its release that come in one batch (a
/// touchpad's tap, a click sent by a tool) leave no trace there; seen here, they are still two events.
/// The hook sits in the display's own event conversion, which passes every event on unchanged.
/// </summary>
internal static unsafe class X11ButtonEvents
{
    private const int ButtonPress = 4, ButtonRelease = 5, LeftButton = 1;
    // Offsets in an XButtonEvent on a 64-bit system.
    private const int TypeOffset = 0, XOffset = 64, YOffset = 68, ButtonOffset = 84;
    private const int MaxQueued = 64;

    private static readonly Lock Gate = new();
    private static readonly Queue<(bool Down, Vector2 At)> Queued = new(MaxQueued);
    private static delegate* unmanaged<nint, nint, nint, int> pressConverter;
    private static delegate* unmanaged<nint, nint, nint, int> releaseConverter;

    /// <summary>Whether the events are being seen (an X11 window with a current GL context).</summary>
    public static bool Installed { get; private set; }

    /// <summary>Hooks the display of the current GL context, once; false where there is none (other systems, Wayland).</summary>
    public static bool TryInstall()
    {
        if (Installed)
            return true;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return false;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0)
                return false;
            pressConverter = XESetWireToEvent(display, ButtonPress, &OnPress);
            releaseConverter = XESetWireToEvent(display, ButtonRelease, &OnRelease);
            Installed = pressConverter != null && releaseConverter != null;
            return Installed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"Button events are read from the polled state only: {e.Message}");
            return false;
        }
    }

    /// <summary>The oldest left-button event not taken yet, in window pixels from the top left.</summary>
    public static bool TryTake(out (bool Down, Vector2 At) change)
    {
        lock (Gate)
            return Queued.TryDequeue(out change);
    }

    [UnmanagedCallersOnly]
    private static int OnPress(nint display, nint xevent, nint wire) =>
        pressConverter == null ? 0 : Seen(pressConverter(display, xevent, wire), xevent);

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, nint xevent, nint wire) =>
        releaseConverter == null ? 0 : Seen(releaseConverter(display, xevent, wire), xevent);

    private static int Seen(int converted, nint xevent)
    {
        if (converted == 0)
            return converted;
        var bytes = (byte*)xevent;
        if (*(uint*)(bytes + ButtonOffset) != LeftButton)
            return converted;
        var down = *(int*)(bytes + TypeOffset) == ButtonPress;
        var at = new Vector2(*(int*)(bytes + XOffset), *(int*)(bytes + YOffset));
        lock (Gate)
        {
            if (Queued.Count == MaxQueued)
                Queued.Dequeue();
            Queued.Enqueue((down, at));
        }
        return converted;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, nint, nint, int> XESetWireToEvent(
        nint display, int eventNumber, delegate* unmanaged<nint, nint, nint, int> converter);
}
