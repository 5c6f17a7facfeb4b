/*
 * Checks how finger movement becomes a direction: Press sets the starting point, Drag answers once
 * when the finger is far enough from it, and Rearm allows another answer within the same press.
 * Points are plain vectors, so no world or frames are needed.
 */
using System.Numerics;

namespace BrainGames.Games.Tests.Common;

public class SwipeGestureTests
{
    [Theory]
    [InlineData(3f, 0f, SwipeDirection.Right)]
    [InlineData(-3f, 1f, SwipeDirection.Left)]
    [InlineData(0.5f, 3f, SwipeDirection.Up)]
    [InlineData(1f, -3f, SwipeDirection.Down)]
    // A diagonal with equal parts goes vertical.
    [InlineData(2f, 2f, SwipeDirection.Up)]
    [InlineData(-2f, -2f, SwipeDirection.Down)]
    public void The_larger_movement_decides(float dx, float dy, SwipeDirection direction) =>
        Assert.Equal(direction, SwipeGesture.Direction(new Vector2(dx, dy)));

    [Fact]
    public void A_short_swipe_does_nothing_until_the_finger_goes_far_enough()
    {
        var swipe = new SwipeGesture(2f);
        swipe.Press(new Vector2(1, 1));
        // 1.9 from the press is under the 2 needed; exactly 2, on the next line, counts.
        Assert.Null(swipe.Drag(new Vector2(2.9f, 1)));
        Assert.Equal(SwipeDirection.Right, swipe.Drag(new Vector2(3f, 1)));
    }

    [Fact]
    public void One_press_gives_one_swipe_until_it_is_rearmed()
    {
        var swipe = new SwipeGesture(1f);
        // Nothing has been pressed yet, so even a long drag gives nothing.
        Assert.Null(swipe.Drag(new Vector2(5, 0)));
        swipe.Press(Vector2.Zero);
        Assert.Equal(SwipeDirection.Right, swipe.Drag(new Vector2(2, 0)));
        Assert.Null(swipe.Drag(new Vector2(0, -4)));
        swipe.Press(new Vector2(0, -4));
        Assert.Equal(SwipeDirection.Up, swipe.Drag(new Vector2(0, -2)));
    }

    [Fact]
    public void Rearmed_in_place_a_held_finger_steers_from_where_it_pressed()
    {
        var swipe = new SwipeGesture(2f);
        swipe.Press(Vector2.Zero);
        Assert.Equal(SwipeDirection.Down, swipe.Drag(new Vector2(0, -2)));
        swipe.Rearm();
        Assert.Equal(SwipeDirection.Down, swipe.Drag(new Vector2(0, -2)));
        swipe.Rearm();
        // Rearm without a point keeps the start at zero: (3, -2) is 3 right against 2 down, so
        // right wins.
        Assert.Equal(SwipeDirection.Right, swipe.Drag(new Vector2(3, -2)));
    }

    [Fact]
    public void Rearmed_at_the_finger_a_new_swipe_is_measured_from_there()
    {
        var swipe = new SwipeGesture(1f);
        swipe.Press(Vector2.Zero);
        Assert.Equal(SwipeDirection.Right, swipe.Drag(new Vector2(1, 0)));
        swipe.Rearm(new Vector2(1, 0));
        // From the new start (1, 0) this is only 0.5 each way; from the old one it would be 1.5 to
        // the right and a swipe.
        Assert.Null(swipe.Drag(new Vector2(1.5f, 0.5f)));
        Assert.Equal(SwipeDirection.Up, swipe.Drag(new Vector2(1, 1)));
    }
}
