/*
 * Checks the geometry behind the two pictures without the game's scene: the limits on scale and
 * position, the coupling of the pair, the pinch and the decision what is a tap. Picture builds one
 * node with its ImageProperties for the limit tests, which need a World; the others call static
 * methods or a tracker with plain numbers. Positions are those of a picture's centre, with the
 * line between the two frames at y = 0.
 */
using System.Numerics;
using BrainGames.Games.Memory.Differences;

namespace BrainGames.Games.Tests.Memory.Differences;

/// <summary>The limits of the two pictures with the reference layout: 278.9 by 194.3 units, one above the other.</summary>
public class ImagePropertiesTests
{
    private const float HalfWidth = 139.45f, Height = 194.3f;

    /// <summary>
    /// The top frame spans y from 0 to 194.3 and the bottom one from -194.3 to 0. Both allow scales
    /// from 1 to 2 and the same range in x.
    /// </summary>
    private static (RectTransform Rect, ImageProperties Props) Picture(DF_ImagePosition which)
    {
        var node = Node.CreateUI(which.ToString(), null);
        node.AddComponent<DF_Image>().imagePos_ = which;
        var props = which == DF_ImagePosition.TOP
            ? new ImageProperties(node, 1, 2, (-HalfWidth, HalfWidth), (0, Height), Height)
            : new ImageProperties(node, 1, 2, (-HalfWidth, HalfWidth), (-Height, 0), Height);
        return (node.Rect, props);
    }

    /// <summary>
    /// A picture may move by half of what it outgrows its frame. At 1.5 that is 139.45 * 0.5 =
    /// 69.725 in x and 97.15 * 0.5 = 48.575 in y, so the top one stays between 48.575 and 145.725.
    /// At scale 1 nothing is left over and any position goes back to the home at 97.15 or -97.15.
    /// </summary>
    [Theory]
    // picture, scale asked, position asked, scale and position kept
    [InlineData(DF_ImagePosition.TOP, 1f, 80f, 10f, 1f, 0f, 97.15f)]
    [InlineData(DF_ImagePosition.BOT, 1f, -50f, -300f, 1f, 0f, -97.15f)]
    [InlineData(DF_ImagePosition.TOP, 1.5f, 100f, 200f, 1.5f, 69.725f, 145.725f)]
    [InlineData(DF_ImagePosition.TOP, 1.5f, -100f, 0f, 1.5f, -69.725f, 48.575f)]
    [InlineData(DF_ImagePosition.BOT, 2f, 0f, -194.3f, 2f, 0f, -194.3f)]
    [InlineData(DF_ImagePosition.BOT, 2f, 0f, 0f, 2f, 0f, 0f)]
    [InlineData(DF_ImagePosition.TOP, 0.4f, 30f, 30f, 1f, 0f, 97.15f)]
    [InlineData(DF_ImagePosition.BOT, 3.5f, 500f, -500f, 2f, 139.45f, -194.3f)]
    public void The_limits_keep_each_picture_covering_its_frame(DF_ImagePosition which, float scale, float x, float y,
        float keptScale, float keptX, float keptY)
    {
        var world = new World();
        var (rect, props) = Picture(which);
        rect.LocalScale = new Vector2(scale, scale);
        rect.AnchoredPosition = new Vector2(x, y);
        // The position has to be limited for the scale that is kept, not the one asked: 3.5
        // becomes 2, and x = 500 then stops at 139.45.
        props.ClampImageRectTransform(rect);
        GC.KeepAlive(world);
        Assert.Equal(keptScale, rect.LocalScale.X, 3);
        Assert.Equal(keptX, rect.AnchoredPosition.X, 3);
        Assert.Equal(keptY, rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_picture_starts_at_its_home_at_scale_1_and_its_component_clamps_it_each_frame()
    {
        var world = new World();
        var (rect, _) = Picture(DF_ImagePosition.BOT);
        // Half a picture height below the middle line, set while the properties were built, since
        // no frame has run yet.
        Assert.Equal(new Vector2(0, -97.15f), rect.AnchoredPosition);
        rect.AnchoredPosition = new Vector2(40, 40);
        world.RunFrame(1 / 60f);
        Assert.Equal(new Vector2(0, -97.15f), rect.AnchoredPosition);
    }

    /// <summary>
    /// Only y is shifted, up from the bottom picture and down from the top one: -150 + 194.3 = 44.3
    /// and 150 - 194.3 = -44.3.
    /// </summary>
    [Theory]
    [InlineData(DF_ImagePosition.BOT, 12f, -150f, 12f, 44.3f)]
    [InlineData(DF_ImagePosition.TOP, -5f, 150f, -5f, -44.3f)]
    public void The_other_picture_follows_one_picture_height_away(DF_ImagePosition dragged, float x, float y, float otherX, float otherY)
    {
        var other = DF_ScrollRectMove.Coupled(new Vector2(x, y), dragged, Height);
        Assert.Equal(otherX, other.X, 3);
        Assert.Equal(otherY, other.Y, 3);
    }

    [Theory]
    // finger distance before and now (the second finger moves along x), the scale it gives
    [InlineData(100f, 150f, 1.25f)]
    [InlineData(150f, 100f, 0.75f)]
    [InlineData(100f, 100f, 1f)]
    public void Fingers_moving_apart_enlarge_and_closing_shrink(float before, float now, float expected)
    {
        // The earlier distance comes from the touch's delta: at 150 with a delta of 50 the finger
        // was at 100. The change of 50 times 0.005 adds 0.25 to the scale of 1.
        var t0 = new Touch(0, new Vector2(0, 0), Vector2.Zero, TouchPhase.Stationary);
        var t1 = new Touch(1, new Vector2(now, 0), new Vector2(now - before, 0), TouchPhase.Moved);
        Assert.Equal(expected, DF_ZoomImage.PinchScale(1f, t0, t1, 0.005f), 4);
    }

    [Theory]
    [InlineData(0f, 0f, 30f, -20f, 1f, 1.5f)]
    [InlineData(12f, 97f, -100f, 50f, 1.2f, 2f)]
    [InlineData(-40f, 10f, 60f, 60f, 2f, 1f)]
    public void A_pinch_keeps_the_point_between_the_fingers_in_place(float px, float py, float lx, float ly, float from, float to)
    {
        var position = new Vector2(px, py);
        // A point of the picture, measured from its centre at scale 1. To hold it still the centre
        // moves by local * (from - to): in the first row (30, -20) * -0.5 = (-15, 10).
        var local = new Vector2(lx, ly);
        var moved = DF_ZoomImage.ZoomAbout(position, local, from, to);
        // Where the picture's point lands in its parent, before and after.
        Assert.Equal(position + local * from, moved + local * to);
    }

    /// <summary>
    /// The third row goes 30 away and ends only 2 from the start. It is still no tap, so the
    /// tracker must remember the farthest move and not just compare the two ends.
    /// </summary>
    [Theory]
    // moves of the held pointer, a second finger at some point, whether it ends as a tap
    [InlineData(new[] { 0f, 3f, 6f }, false, true)]
    [InlineData(new[] { 0f, 8f, 30f }, false, false)]
    [InlineData(new[] { 0f, 30f, 2f }, false, false)]
    [InlineData(new[] { 0f, 0f, 0f }, true, false)]
    public void Only_a_one_finger_press_that_stays_put_is_a_tap(float[] moves, bool pinched, bool tap)
    {
        var tracker = new DF_TapTracker();
        tracker.Press(new Vector2(100, 100));
        // A second finger is reported at each move equal to the last one, which in the row of
        // three zeros is all of them.
        foreach (var m in moves)
            tracker.Track(new Vector2(100 + m, 100), pinched && m == moves[^1] ? 2 : 1);
        Assert.Equal(tap, tracker.Release(new Vector2(100 + moves[^1], 100)));
        // A release without a new press is no tap, so one press cannot count twice.
        Assert.False(tracker.Release(new Vector2(100, 100)));
    }
}
