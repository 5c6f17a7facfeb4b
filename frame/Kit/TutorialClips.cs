using System.Numerics;

namespace BrainGames.Frame;

/// <summary>
/// One tap of a tutorial's hand: when, where in the demonstration, the event it sets off (with its argument),
/// and the pieces of the demonstration (by name) that answer it: one squashed and back, one mark popping in.
/// </summary>
public readonly record struct DemoTap(float Time, Vector2 At, string? Event = null, string? Pops = null, string? Mark = null,
    object? Argument = null);

/// <summary>
/// One drag of a tutorial's hand: it presses at <see cref="From"/> at <see cref="Time"/> and carries the
/// demonstration's piece <see cref="Moves"/> (by name, standing at <see cref="PieceFrom"/>) the same way to
/// <see cref="To"/> over <see cref="Duration"/> seconds, then lets go.
/// </summary>
public readonly record struct DemoDrag(float Time, float Duration, Vector2 From, Vector2 To, string? Moves = null, Vector2 PieceFrom = default)
{
    public float End => Time + Duration;
    public Vector2 PieceTo => PieceFrom + (To - From);
}

/// <summary>The tutorial hand's looping clips: it comes from its rest, taps each spot in turn with the tap mark, and goes back.</summary>
public static class TutorialClips
{
    /// <summary>Where the hand waits between taps, in the demonstration's lower right.</summary>
    public static readonly Vector2 Rest = new(205, -95);

    private const float Press = 0.08f, Rebound = 0.3f, MarkGrow = 0.3f;

    /// <summary>The hand taps one spot, over and over.</summary>
    public static AnimationClip TapAt(Vector2 target, string? pops = null, string? mark = null) =>
        Taps(2.4f, new DemoTap(0.9f, target, Pops: pops, Mark: mark));

    public static AnimationClip Taps(float length, params DemoTap[] taps)
    {
        if (taps.Length == 0)
            throw new ArgumentException("A tutorial clip needs a tap.", nameof(taps));
        var clip = new AnimationClip("Tutorial", length, loop: true);
        var hand = HandFromRest(taps[0].Time);
        foreach (var t in taps)
        {
            hand.Add(new Vector2Key(t.Time - 0.12f, t.At));
            hand.Add(new Vector2Key(t.Time + 0.35f, t.At));
            clip.Event(t.Time, nameof(TutorialScript.HandFingerDown)).Event(t.Time + 0.28f, nameof(TutorialScript.HandFingerUp));
            if (t.Event != null)
                clip.Event(t.Time + 0.05f, t.Event, t.Argument);
            if (t.Pops != null)
                clip.Curve(TutorialPanel.InDemo(t.Pops), AnimProperty.Scale, new Keyframe(t.Time, 1f), new Keyframe(t.Time + Press, 0.9f),
                    new Keyframe(t.Time + Press + Rebound, 1f));
            if (t.Mark != null)
                clip.Active(TutorialPanel.InDemo(t.Mark), (0f, false), (t.Time, true))
                    .Curve(TutorialPanel.InDemo(t.Mark), AnimProperty.Scale, new Keyframe(t.Time, 0.01f), new Keyframe(t.Time + MarkGrow * 0.7f, 1.15f),
                        new Keyframe(t.Time + MarkGrow, 1f));
        }
        return Finish(clip, hand, taps[^1].Time + 1.0f, taps.Select(t => (t.Time, t.At)));
    }

    /// <summary>
    /// The hand drags pieces in turn: it comes from its rest, presses on each, carries it, lets go, and goes
    /// back after the last. Each dragged piece holds still between its drags and starts the clip where its
    /// first drag finds it.
    /// </summary>
    public static AnimationClip Drags(float length, params DemoDrag[] drags)
    {
        if (drags.Length == 0)
            throw new ArgumentException("A drag clip needs a drag.", nameof(drags));
        var clip = new AnimationClip("Tutorial", length, loop: true);
        var hand = HandFromRest(drags[0].Time);
        var pieces = new Dictionary<string, List<Vector2Key>>();
        foreach (var d in drags)
        {
            hand.Add(new Vector2Key(d.Time - 0.12f, d.From, KeyInterpolation.Constant));
            hand.Add(new Vector2Key(d.Time, d.From, KeyInterpolation.Linear));
            hand.Add(new Vector2Key(d.End, d.To));
            clip.Event(d.Time, nameof(TutorialScript.HandFingerDown)).Event(d.End, nameof(TutorialScript.HandFingerUp));
            if (d.Moves is not { } piece)
                continue;
            if (!pieces.TryGetValue(piece, out var keys))
                pieces[piece] = keys = [new Vector2Key(0f, d.PieceFrom, KeyInterpolation.Constant)];
            keys.Add(new Vector2Key(d.Time, d.PieceFrom, KeyInterpolation.Linear));
            keys.Add(new Vector2Key(d.End, d.PieceTo, KeyInterpolation.Constant));
        }
        foreach (var (piece, keys) in pieces)
            clip.Position(TutorialPanel.InDemo(piece), keys.ToArray());
        return Finish(clip, hand, drags[^1].End + 0.8f, drags.Select(d => (d.Time, d.From)));
    }

    /// <summary>The hand waits at its rest until it sets off for its first press.</summary>
    private static List<Vector2Key> HandFromRest(float firstPress) => [new(0f, Rest), new(Math.Max(0f, firstPress - 0.7f), Rest)];

    /// <summary>Sends the hand back to its rest and rings the tap mark at each press.</summary>
    private static AnimationClip Finish(AnimationClip clip, List<Vector2Key> hand, float backAtRest, IEnumerable<(float Time, Vector2 At)> presses)
    {
        var rings = presses.ToArray();
        hand.Add(new Vector2Key(Math.Min(clip.Length, backAtRest), Rest));
        var shown = new List<(float, bool)> { (0f, false) };
        foreach (var (time, _) in rings)
        {
            shown.Add((time, true));
            shown.Add((time + 0.4f, false));
        }
        return clip.Position(TutorialPanel.HandPath, hand.ToArray())
            .Position(TutorialPanel.TapPath, rings.Select(r => new Vector2Key(r.Time, r.At, KeyInterpolation.Constant)).ToArray())
            .Active(TutorialPanel.TapPath, shown.ToArray())
            .Curve(TutorialPanel.TapPath, AnimProperty.Scale, rings.SelectMany(r => new[] { new Keyframe(r.Time, 0.4f), new Keyframe(r.Time + 0.4f, 1.2f) }).ToArray())
            .Curve(TutorialPanel.TapPath, AnimProperty.Alpha, rings.SelectMany(r => new[] { new Keyframe(r.Time, 1f), new Keyframe(r.Time + 0.4f, 0f) }).ToArray());
    }
}
