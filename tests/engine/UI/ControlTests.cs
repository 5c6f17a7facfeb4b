/*
 * Drives buttons, scroll views and sliders with a simulated pointer and checks how they react. A
 * test sets the pointer's position and state, then runs a frame for the controls to see it; Tap
 * takes a press point and an optional release point. UiWorld.Screen turns canvas units, measured
 * from the centre with y up, into screen positions. The two scene builders run a first frame, so
 * their controls are laid out before the pointer is used.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

public class ControlTests
{
    private static (UiWorld Ui, Button Button, List<string> Clicks) ButtonScene()
    {
        var ui = new UiWorld();
        var clicks = new List<string>();
        var button = Ui.Button(ui.Canvas, "Go", () => clicks.Add("go"), new Vector2(200, 100));
        ui.Frame();
        return (ui, button, clicks);
    }

    [Theory]
    [InlineData(0, 0, 1)]     // released where pressed
    [InlineData(300, 0, 0)]   // dragged off the button before release
    public void Button_clicks_only_when_released_over_itself(float releaseX, float releaseY, int expected)
    {
        var (ui, _, clicks) = ButtonScene();
        ui.Tap(UiWorld.Screen(0, 0), UiWorld.Screen(releaseX, releaseY));
        Assert.Equal(expected, clicks.Count);
    }

    /// <summary>
    /// The press look needs the pointer both down and over the button. Moving to x = 300, past the
    /// half width of 100, restores tint and scale while the pointer is still held, and the release
    /// then changes nothing.
    /// </summary>
    [Fact]
    public void Button_shows_its_press_while_held_over_and_restores_it()
    {
        var (ui, button, _) = ButtonScene();
        var image = button.Node.RequireComponent<Image>();
        ui.Pointer.Position = UiWorld.Screen(0, 0);
        ui.Pointer.Down = true;
        ui.Frame();
        Assert.True(button.IsPressed);
        Assert.Equal(Button.PressedTint, image.StateTint);
        Assert.Equal(Button.PressedScale, button.Transform.LocalScale.X, 4);
        ui.Pointer.Position = UiWorld.Screen(300, 0);
        ui.Frame();
        Assert.Equal(Color.White, image.StateTint);
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        ui.Pointer.Down = false;
        ui.Frame();
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_button_that_is_not_interactable_shows_dimmed_and_ignores_taps()
    {
        var (ui, button, clicks) = ButtonScene();
        button.Interactable = false;
        ui.Tap(UiWorld.Screen(0, 0));
        Assert.Empty(clicks);
        Assert.Equal(Button.DisabledTint, button.Node.RequireComponent<Image>().StateTint);
        // The single click afterwards also shows that the tap made while disabled was dropped, not
        // kept for later.
        button.Interactable = true;
        ui.Tap(UiWorld.Screen(0, 0));
        Assert.Single(clicks);
    }

    /// <summary>
    /// Ten items of 100 units in a frame 300 high: items 0 to 2 show at first, and the content can
    /// scroll by 1000 - 300 = 700 units.
    /// </summary>
    private static (UiWorld Ui, ScrollView Scroll, List<int> Clicks) ListScene()
    {
        var ui = new UiWorld();
        var frame = ui.Box(ui.Canvas, 400, 300, "frame");
        var scroll = Ui.ScrollList(frame, spacing: 0);
        var clicks = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // A for loop shares one variable between its closures, so without this copy each item
            // would report 10.
            var n = i;
            Ui.Button(scroll.Content!.Node, $"item {i}", () => clicks.Add(n), new Vector2(400, 100));
        }
        ui.Frame();
        return (ui, scroll, clicks);
    }

    [Fact]
    public void A_scroll_view_takes_the_drag_from_a_button_in_it_and_the_button_does_not_click()
    {
        var (ui, scroll, clicks) = ListScene();
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
        // The press lands on the middle of item 2, which spans y -150 to -50. The drag then goes
        // up in ten steps of 20 units, one a frame, so that the scroll view sees movement and not
        // one jump.
        ui.Pointer.Position = UiWorld.Screen(0, -100);
        ui.Pointer.Down = true;
        ui.Frame();
        for (var i = 1; i <= 10; i++)
        {
            ui.Pointer.Position = UiWorld.Screen(0, -100 + i * 20);
            ui.Frame();
        }
        Assert.True(scroll.IsDragging);
        // The content moves with the pointer, so the release comes over the item that was pressed.
        // It would count as a click if the scroll view had not ended the button's press when it
        // took the drag.
        Assert.DoesNotContain(scroll.Content!.Node.Children, item => item.RequireComponent<Button>().IsPressed);
        ui.Pointer.Down = false;
        ui.Frame();
        Assert.Empty(clicks);
        // 200 units of a 700-unit range, and the fling carries it further.
        Assert.True(scroll.NormalizedPosition.Y < 1f - 200f / 700f + 0.01f, $"{scroll.NormalizedPosition.Y}");
        var after = scroll.NormalizedPosition.Y;
        // The pointer is up by now, so any further movement comes from the fling.
        ui.World.RunFor(0.2f);
        Assert.True(scroll.NormalizedPosition.Y < after);

        // A tap, not a drag, reaches the item under it: item 0 has scrolled away from the top.
        scroll.NormalizedPosition = new Vector2(0, 1);
        ui.Frame();
        ui.Tap(UiWorld.Screen(0, 100));
        Assert.Equal([0], clicks);
    }

    /// <summary>
    /// The list starts at its top, so dragging down pulls the content away from the end it rests
    /// on.
    /// </summary>
    [Fact]
    public void Pulled_past_its_end_the_content_springs_back()
    {
        var (ui, scroll, _) = ListScene();
        ui.Pointer.Position = UiWorld.Screen(0, 0);
        ui.Pointer.Down = true;
        ui.Frame();
        for (var i = 1; i <= 5; i++)
        {
            ui.Pointer.Position = UiWorld.Screen(0, -i * 40);
            ui.Frame();
        }
        var pulled = scroll.Content!.LocalPosition.Y;
        // The pointer moved 200 units, but the content must follow by more than 50 and less than
        // 200: it gives way against resistance.
        Assert.True(pulled < scroll.Viewport.Rect.YMax - 50 && pulled > scroll.Viewport.Rect.YMax - 200, $"{pulled}");
        ui.Pointer.Down = false;
        ui.World.RunFor(1f);
        // At rest the content's origin sits on the viewport's top edge; one second is enough for
        // it to return there.
        Assert.Equal(scroll.Viewport.Rect.YMax, scroll.Content.LocalPosition.Y, 1);
    }

    [Fact]
    public void Slider_follows_taps_and_drags_and_reports_changes()
    {
        var ui = new UiWorld();
        var slider = Ui.Slider(ui.Canvas, 60, 180, 60, new Vector2(400, 40));
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        ui.Frame();
        // The slider is 400 wide and centred, so x = 100 lies at (100 + 200) / 400 = 0.75 of it,
        // and 60 + 0.75 x 120 = 150.
        ui.Tap(UiWorld.Screen(100, 0));
        Assert.Equal(150, slider.Value, 2);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 3);

        ui.Pointer.Position = UiWorld.Screen(0, 0);
        ui.Pointer.Down = true;
        ui.Frame();
        // x = -400 is beyond the left end at -200, so the value stops at the minimum of 60 while
        // the drag goes on.
        ui.Pointer.Position = UiWorld.Screen(-400, 0);
        ui.Frame();
        ui.Pointer.Down = false;
        ui.Frame();
        Assert.Equal(60, slider.Value, 2);
        // Three entries mean that neither the starting value nor the release is reported, just the
        // changes: the tap, the press at the middle (120) and the drag to the end.
        Assert.Equal([150f, 120f, 60f], seen.ToArray());
    }
}
