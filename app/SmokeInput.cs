/*
 * Imitates a person at the screen. Each Poll writes one frame of the current gesture into the raw
 * input, and once the gesture's frames are used up Next chooses another, with a pause after each
 * one. The frame counter, the length and the two points carry the gesture from call to call.
 * Choices come from one seeded generator, so a seed repeats its play only while the world offers
 * the same targets and screen size.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>
/// Seeded random play: taps, drags, holds, pinches and the back key, with pauses between them. Most
/// gestures start on something that takes the pointer, so buttons really get pressed.
/// </summary>
public sealed class SmokeInput(World world, int seed) : IInputSource
{
    private enum Gesture { Pause, Tap, Drag, Hold, Pinch, Back }

    private readonly Random random = new(seed);
    private Gesture gesture = Gesture.Pause;
    private int frame;
    private int length = 10;
    private Vector2 from;
    private Vector2 to;

    public void Poll(ref RawInput input)
    {
        if (frame >= length)
            Next();
        // Goes from 0 on the first frame to 1 on the last: a drag of 8 frames gives 0, 1/7, 2/7
        // and so on. The test for length 1 avoids dividing by zero.
        var t = length <= 1 ? 1f : (float)frame / (length - 1);
        frame++;
        switch (gesture)
        {
            case Gesture.Tap or Gesture.Hold:
                input.Pointer = from;
                // The frame is already counted, so the last one releases the pointer: a tap of
                // length 2 is down once, then up.
                input.PointerDown = frame < length;
                break;
            case Gesture.Drag:
                input.Pointer = Vector2.Lerp(from, to, t);
                input.PointerDown = frame < length;
                break;
            case Gesture.Pinch:
                input.Pointer = from;
                input.Wheel = to.X > from.X ? 1f : -1f;
                break;
            case Gesture.Back:
                input.Pointer = from;
                input.BackPressed = frame == 1;
                break;
            default:
                input.Pointer = from;
                break;
        }
    }

    private void Next()
    {
        frame = 0;
        if (gesture != Gesture.Pause)
        {
            gesture = Gesture.Pause;
            length = random.Next(3, 20);
            return;
        }
        // Rolls run from 0 to 99, which gives 50% taps, 25% drags, 13% holds, 8% pinches and 4%
        // back.
        var roll = random.Next(100);
        (gesture, length) = roll switch
        {
            < 50 => (Gesture.Tap, random.Next(2, 5)),
            < 75 => (Gesture.Drag, random.Next(8, 40)),
            < 88 => (Gesture.Hold, random.Next(30, 90)),
            < 96 => (Gesture.Pinch, random.Next(4, 12)),
            _ => (Gesture.Back, 2),
        };
        from = PickStart();
        to = RandomPoint();
    }

    private Vector2 PickStart()
    {
        var targets = world.Drawing.HitTargets;
        if (targets.Count == 0 || random.Next(10) < 3)
            return RandomPoint();
        var h = targets[random.Next(targets.Count)];
        return (h.C0 + h.C1 + h.C2 + h.C3) * 0.25f;
    }

    private Vector2 RandomPoint() =>
        new(random.NextSingle() * world.Screen.Width, random.NextSingle() * world.Screen.Height);
}
