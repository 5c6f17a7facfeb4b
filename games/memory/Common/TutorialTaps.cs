using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Memory;

/// <summary>One tap of a tutorial's hand: when, where in the demonstration, and the event it sets off.</summary>
public readonly record struct DemoTap(float Time, Vector2 At, string? Event = null);

/// <summary>
/// A looping tutorial clip in which the hand comes from its rest, taps each spot in turn with the tap mark,
/// and goes back; the game adds its own events to the clip.
/// </summary>
public static class TutorialTaps
{
    public static readonly Vector2 Rest = new(205, -95);

    public static AnimationClip Clip(float length, params DemoTap[] taps)
    {
        var clip = new AnimationClip("Tutorial", length, loop: true);
        var hand = new List<Vector2Key> { new(0f, Rest), new(Math.Max(0f, taps[0].Time - 0.7f), Rest) };
        var tap = new List<Vector2Key>();
        var shown = new List<(float, bool)> { (0f, false) };
        foreach (var t in taps)
        {
            hand.Add(new Vector2Key(t.Time - 0.12f, t.At));
            hand.Add(new Vector2Key(t.Time + 0.35f, t.At));
            tap.Add(new Vector2Key(t.Time, t.At, KeyInterpolation.Constant));
            shown.Add((t.Time, true));
            shown.Add((t.Time + 0.4f, false));
            clip.Event(t.Time, nameof(TutorialScript.HandFingerDown)).Event(t.Time + 0.28f, nameof(TutorialScript.HandFingerUp));
            if (t.Event != null)
                clip.Event(t.Time + 0.05f, t.Event);
        }
        hand.Add(new Vector2Key(taps[^1].Time + 1.0f, Rest));
        return clip.Position("Card/Demo/Hand", hand.ToArray())
            .Position("Card/Demo/Tap", tap.ToArray())
            .Active("Card/Demo/Tap", shown.ToArray())
            .Curve("Card/Demo/Tap", AnimProperty.Scale, taps.SelectMany(t => new[] { new Keyframe(t.Time, 0.4f), new Keyframe(t.Time + 0.4f, 1.2f) }).ToArray());
    }
}
