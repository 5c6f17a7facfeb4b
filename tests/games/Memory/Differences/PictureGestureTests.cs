/*
 * Drives the differences game with an input source of its own, so that presses, drags and the
 * wheel pass through the engine frame by frame. Started installs the Finger in the world and
 * builds the scene; tests change its fields, and the engine reads them through Poll while frames
 * run. Press plays a whole gesture from touch to release. Results are read from the manager and
 * from the two picture rectangles.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Memory.Differences;

namespace BrainGames.Games.Tests.Memory.Differences;

/// <summary>Taps, drags and the wheel's pinch on the real pictures, through the engine's input.</summary>
public class PictureGestureTests
{
    private const float Step = 1 / 60f;

    /// <summary>
    /// Position and Down hold until a test changes them, as a resting finger would.
    /// </summary>
    private sealed class Finger : IInputSource
    {
        public Vector2 Position;
        public bool Down;
        public float Wheel;

        public void Poll(ref RawInput input)
        {
            input.Pointer = Position;
            input.PointerDown = Down;
            input.Wheel = Wheel;
            // Cleared once read, so a turn of the wheel reaches a single poll. Left standing, it
            // would go on zooming with each later one.
            Wheel = 0;
        }
    }

    private static (World World, DF_GameManager Manager, Finger Finger) Started()
    {
        var world = new World();
        // A fixed size set before the build, so the layout and the points computed from it do not
        // depend on a default.
        world.Screen.SetSize(720, 1280);
        var finger = new Finger();
        world.Input.Source = finger;
        Platform.Store.SetInt(FrameProfiles.DF.TutorialKey, 1);
        DifferencesScene.Build(world);
        world.RunFor(1.5f, Step);
        return (world, DF_GameManager.Instance!, finger);
    }

    /// <summary>
    /// Turns the middle of the rectangle from its own coordinates into those of the pointer.
    /// </summary>
    private static Vector2 Centre(RectTransform rect) => rect.TransformPoint(rect.Rect.Center);

    /// <summary>A point of the top picture outside every spot, well inside its frame.</summary>
    private static Vector2 Plain(DF_GameManager manager)
    {
        var spots = manager.imageUp_.Node.Children.Where(c => c.GetComponent<DF_DiffScript>() != null).ToList();
        var frame = manager.topFrame_.Rect;
        // The grid keeps 20 percent away from each edge, so a tap with a small slip stays inside
        // the frame.
        for (var fy = 0.2f; fy < 0.8f; fy += 0.05f)
            for (var fx = 0.2f; fx < 0.8f; fx += 0.05f)
            {
                var p = manager.topFrame_.TransformPoint(new Vector2(frame.XMin + fx * frame.Width, frame.YMin + fy * frame.Height));
                if (spots.All(s => !s.Rect.Contains(p)))
                    return p;
            }
        throw new InvalidOperationException("No plain point on the picture.");
    }

    /// <summary>
    /// Touches down at the start for one frame, moves in equal steps and lifts in a frame of its
    /// own at the end point: 8 steps take 10 frames. The same point twice makes a tap that is held
    /// still.
    /// </summary>
    private static void Press(World world, Finger finger, Vector2 from, Vector2 to, int frames = 8)
    {
        finger.Position = from;
        finger.Down = true;
        world.RunFrame(Step);
        for (var i = 1; i <= frames; i++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0 up
            // to the last step and turn the drag into one jump.
            finger.Position = Vector2.Lerp(from, to, i / (float)frames);
            world.RunFrame(Step);
        }
        finger.Down = false;
        world.RunFrame(Step);
    }

    [Fact]
    public void A_tap_on_a_spot_finds_it_and_a_tap_beside_the_spots_is_a_miss()
    {
        var (world, manager, finger) = Started();
        var spot = manager.imageDown_.Node.Find(DF_DiffScript.SpotName(4))!.Rect;
        Press(world, finger, Centre(spot), Centre(spot));
        Assert.True(manager.differences_[4]);
        // Looked for only after the first tap, though that tap moves no spot; the miss needs a
        // point that no spot contains.
        var plain = Plain(manager);
        Press(world, finger, plain, plain + new Vector2(3, 0));
        Assert.Equal((1, 1), (manager.hits_, manager.errors_));
    }

    [Fact]
    public void A_drag_pans_a_zoomed_pair_together_and_is_neither_a_find_nor_a_miss()
    {
        var (world, manager, finger) = Started();
        var plain = Plain(manager);
        // The pointer is placed over the picture before the wheel turns, because the zoom is meant
        // for what lies under it.
        finger.Position = plain;
        finger.Wheel = 10;
        world.RunFrame(Step);
        // This frame runs after the wheel has been used up, so the scale read below comes from one
        // turn.
        world.RunFrame(Step);
        var scale = manager.imageUp_.LocalScale.X;
        Assert.True(scale > 1.5f, $"The wheel zoomed only to {scale}.");
        Assert.Equal(scale, manager.imageDown_.LocalScale.X);

        var before = manager.imageUp_.AnchoredPosition;
        // The drag begins on a plain point, where a press mistaken for a tap would show up as an
        // error. Moving 80 by 40 in 12 steps, it must leave both counters at 0.
        Press(world, finger, plain, plain + new Vector2(-80, 40), 12);
        Assert.Equal((0, 0), (manager.hits_, manager.errors_));
        Assert.NotEqual(before, manager.imageUp_.AnchoredPosition);
        Assert.Equal(manager.imageUp_.AnchoredPosition.X, manager.imageDown_.AnchoredPosition.X, 3);
        // Compared with the stored distance of the pair, so a drag that moved one picture alone
        // would fail here or in x above.
        Assert.Equal(manager.imageUpProperties_!.yDiff_, manager.imageUp_.AnchoredPosition.Y - manager.imageDown_.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_new_window_shape_lays_the_pictures_out_again_and_keeps_the_found_circles()
    {
        var (world, manager, _) = Started();
        manager.PressDifference(2);
        var width = manager.imageUp_.SizeDelta.X;
        // Only the width changes, from 720 to 960, and the frames run next give the game time to
        // notice and lay out again.
        world.Screen.SetSize(960, 1280);
        world.RunFor(0.2f, Step);
        Assert.NotEqual(width, manager.imageUp_.SizeDelta.X);
        var rings = manager.imageDown_.Node.Children.Where(c => c.GetComponent<DF_DiffScript>() != null)
            .Select(c => c.Find("Ring")!.GetComponent<Image>()!.Color.A).ToList();
        // Seven spots must still be there, with the ring of difference 2 shown and the others
        // clear.
        Assert.Equal([0f, 0f, 1f, 0f, 0f, 0f, 0f], rings);
    }
}
