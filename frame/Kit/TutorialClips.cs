using System.Numerics;

namespace BrainGames.Frame;

/// <summary>
/// One tap of a tutorial's hand: when, where in the demonstration, the event it sets off, and the pieces of
/// the demonstration (by name) that answer it: one squashed and back, one mark popping in.
/// </summary>
public readonly record struct DemoTap(float Time, Vector2 At, string? Event = null, string? Pops = null, string? Mark = null);

/// <summary>The tutorial hand's looping clips: it comes from its rest, taps each spot in turn with the tap mark, and goes back.</summary>
public static class TutorialClips
{
    /// <summary>
    /// Where the hand waits between taps, in the demonstration's lower right: the whole hand (its fingertip is
    /// the point, the rest of it below) stays inside the demonstration's 520 x 420 area.
    /// </summary>
    public static readonly Vector2 Rest = new(185, -80);

    private const float Press = 0.08f, Rebound = 0.3f, MarkGrow = 0.3f;

    /// <summary>The hand taps one spot, over and over.</summary>
    public static AnimationClip TapAt(Vector2 target, string? pops = null, string? mark = null) =>
        Taps(2.4f, new DemoTap(0.9f, target, Pops: pops, Mark: mark));

    public static AnimationClip Taps(float length, params DemoTap[] taps)
    {
        if (taps.Length == 0)
            throw new ArgumentException("A tutorial clip needs a tap.", nameof(taps));
        var clip = new AnimationClip("Tutorial", length, loop: true);
        // Holds are linear, so the smooth moves between them never overshoot a rest or a tap.
        var hand = new List<Vector2Key> { new(0f, Rest, KeyInterpolation.Linear), new(Math.Max(0f, taps[0].Time - 0.7f), Rest) };
        var tap = new List<Vector2Key>();
        var shown = new List<(float, bool)> { (0f, false) };
        foreach (var t in taps)
        {
            hand.Add(new Vector2Key(t.Time - 0.12f, t.At, KeyInterpolation.Linear));
            hand.Add(new Vector2Key(t.Time + 0.35f, t.At));
            tap.Add(new Vector2Key(t.Time, t.At, KeyInterpolation.Constant));
            shown.Add((t.Time, true));
            shown.Add((t.Time + 0.4f, false));
            clip.Event(t.Time, nameof(TutorialScript.HandFingerDown)).Event(t.Time + 0.28f, nameof(TutorialScript.HandFingerUp));
            if (t.Event != null)
                clip.Event(t.Time + 0.05f, t.Event);
            if (t.Pops != null)
                clip.Curve(TutorialPanel.InDemo(t.Pops), AnimProperty.Scale, new Keyframe(t.Time, 1f), new Keyframe(t.Time + Press, 0.9f),
                    new Keyframe(t.Time + Press + Rebound, 1f));
            if (t.Mark != null)
                clip.Active(TutorialPanel.InDemo(t.Mark), (0f, false), (t.Time, true))
                    .Curve(TutorialPanel.InDemo(t.Mark), AnimProperty.Scale, new Keyframe(t.Time, 0.01f), new Keyframe(t.Time + MarkGrow * 0.7f, 1.15f),
                        new Keyframe(t.Time + MarkGrow, 1f));
        }
        hand.Add(new Vector2Key(Math.Min(length, taps[^1].Time + 1.0f), Rest));
        return clip.Position(TutorialPanel.HandPath, hand.ToArray())
            .Position(TutorialPanel.TapPath, tap.ToArray())
            .Active(TutorialPanel.TapPath, shown.ToArray())
            .Curve(TutorialPanel.TapPath, AnimProperty.Scale, taps.SelectMany(t => new[] { new Keyframe(t.Time, 0.4f), new Keyframe(t.Time + 0.4f, 1.2f) }).ToArray())
            .Curve(TutorialPanel.TapPath, AnimProperty.Alpha, taps.SelectMany(t => new[] { new Keyframe(t.Time, 1f), new Keyframe(t.Time + 0.4f, 0f) }).ToArray());
    }
}
