using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The flight of a face-up tile onto its place on the table, shared by the player's dragged tile and the
/// computer's: the container glides along the curve to the table tile, the lift above the finger melts
/// away, the tile turns the short way with the clock and takes the board's scale. The goal is read anew
/// every frame, because the board keeps fitting itself meanwhile.
/// </summary>
public static class TileFlight
{
    /// <summary>Seconds of a flight, unless the scene sets its own.</summary>
    public const float DefaultTime = 0.35f;

    /// <summary>A flight that sets off briskly and settles softly.</summary>
    public static AnimationCurve DefaultCurve() =>
        new(new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(0.6f, 0.9f), new Keyframe(1f, 1f));

    /// <summary>
    /// Flies <paramref name="flyer"/> (a child of <paramref name="container"/>) onto <paramref name="target"/>, a tile in
    /// the board container. In the frame it gets there the table tile shows, the flyer goes and
    /// <paramref name="arrived"/> runs; <paramref name="next"/> runs a frame later.
    /// </summary>
    public static IEnumerator Run(Transform container, Transform flyer, Transform target, AnimationCurve curve, float timeToPlace,
        Action arrived, Action next)
    {
        var p0 = container.Position;
        var y0 = flyer.LocalPosition.Y;
        var s0 = flyer.LocalScale.X;
        const float a0 = 0f;
        var startTime = Time.GameTime;
        float t;
        do
        {
            yield return Wait.EndOfFrame;
            t = Progress(startTime, timeToPlace);
            var c = curve.Evaluate(t);
            var r = ShortTurn(target.Rotation - a0);
            // The table tile lies directly in the board container, whose scale is the board's.
            var sT = target.Parent?.LocalScale.X ?? 1f;
            container.Position = p0 + (target.Position - p0) * c;
            flyer.LocalPosition = new Vector2(0f, y0 - c * y0);
            flyer.LocalRotation = a0 + t * r;
            var s = s0 + c * (sT - s0);
            flyer.LocalScale = new Vector2(s, s);
        }
        while (t < 1f);
        if (target.Node.GetComponent<CanvasGroup>() is { } table)
            table.Alpha = 1f;
        flyer.Node.Destroy();
        arrived();
        yield return null;
        next();
    }

    /// <summary>The share of a motion of some seconds done since it started, from 0 to 1.</summary>
    public static float Progress(float startTime, float duration) =>
        duration > 0f ? Math.Clamp((Time.GameTime - startTime) / duration, 0f, 1f) : 1f;

    /// <summary>A turn of up to 180 degrees either way: 270 is made as −90, and exactly 180 goes forward.</summary>
    public static float ShortTurn(float degrees)
    {
        var r = (degrees % 360f + 360f) % 360f;
        return r > 180f ? r - 360f : r;
    }
}
