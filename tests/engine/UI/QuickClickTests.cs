/*
 * Checks that presses and releases arriving faster than frames are not lost. Read puts each change
 * in a ButtonChanges queue, and Next hands out one for each poll, so a press and its release reach
 * the world in separate frames. BetweenFrames connects such a queue to the world's input, and the
 * last test uses the queue directly to fill it past its limit.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

/// <summary>Presses and releases that all come between two frames, as a touchpad's taps do.</summary>
public class QuickClickTests
{
    /// <summary>A device read many times between frames; the world takes one change per frame.</summary>
    private sealed class BetweenFrames : IInputSource
    {
        public readonly ButtonChanges Button = new();
        /// <summary>
        /// Next gives no position when nothing is waiting, so the pointer stays at the last one it
        /// was given.
        /// </summary>
        private Vector2 last;

        public void Poll(ref RawInput input)
        {
            var (down, at) = Button.Next();
            last = at ?? last;
            input.PointerDown = down;
            input.Pointer = last;
        }
    }

    private static (UiWorld Ui, BetweenFrames Device, List<string> Clicks) ButtonScene()
    {
        var ui = new UiWorld();
        var device = new BetweenFrames();
        ui.World.Input.Source = device;
        var clicks = new List<string>();
        Ui.Button(ui.Canvas, "Go", () => clicks.Add("go"), new Vector2(200, 100));
        ui.Frame();
        return (ui, device, clicks);
    }

    [Fact]
    public void Clicks_read_between_two_frames_each_press_and_click_the_button()
    {
        var (ui, device, clicks) = ButtonScene();
        var centre = UiWorld.Screen(0, 0);
        for (var i = 0; i < 3; i++)
        {
            device.Button.Read(true, centre);
            device.Button.Read(false, centre);
        }
        var presses = 0;
        // Three clicks are six changes, one a frame; the two spare frames show that nothing more
        // follows.
        for (var frame = 0; frame < 8; frame++)
        {
            ui.Frame();
            presses += ui.World.Input.PointerPressed ? 1 : 0;
        }
        Assert.Equal(3, presses);
        Assert.Equal(3, clicks.Count);
        Assert.False(ui.World.Input.PointerHeld);
    }

    [Fact]
    public void A_quick_drag_off_the_button_releases_where_it_ended_and_does_not_click()
    {
        var (ui, device, clicks) = ButtonScene();
        device.Button.Read(true, UiWorld.Screen(0, 0));
        device.Button.Read(false, UiWorld.Screen(300, 0));
        ui.Frame();
        // The press keeps its own position although the device has already moved on; the release
        // and the new position come one frame later.
        Assert.Equal(UiWorld.Screen(0, 0), ui.World.Input.PointerPosition);
        ui.Frame();
        Assert.Equal(UiWorld.Screen(300, 0), ui.World.Input.PointerPosition);
        Assert.True(ui.World.Input.PointerReleased);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_flood_of_changes_keeps_the_latest_and_ends_in_the_state_last_read()
    {
        var changes = new ButtonChanges();
        // Even numbers press and odd ones release, so the last change, numbered twice MaxPending,
        // leaves the button down.
        for (var i = 0; i < ButtonChanges.MaxPending * 2 + 1; i++)
            changes.Read(i % 2 == 0, new Vector2(i, 0));
        var handed = new List<(bool Down, Vector2? At)>();
        for (var frame = 0; frame < ButtonChanges.MaxPending + 1; frame++)
            handed.Add(changes.Next());
        Assert.Equal(ButtonChanges.MaxPending, handed.Count(h => h.At != null));
        // The queue holds MaxPending changes and drops the oldest, so the last one handed out is
        // the last one read.
        Assert.Equal(new Vector2(ButtonChanges.MaxPending * 2, 0), handed[ButtonChanges.MaxPending - 1].At);
        // One call more than the queue holds repeats the final state, down, with no position.
        Assert.Equal((true, (Vector2?)null), handed[^1]);
    }
}
