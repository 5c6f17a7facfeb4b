using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The mover of the container in which the computer's tile flies: it lifts the tile out of the computer's
/// hand, face up and growing, halfway towards the middle of the play area, then flies it onto the table.
/// </summary>
public sealed class OpponentsMovingPieceTransform : Component
{
    /// <summary>Seconds the computer seems to think before it lifts a tile.</summary>
    public const float ThinkTime = 0.5f;

    public AnimationCurve placeAnimCurve = TileFlight.DefaultCurve();
    public float timeToPlace = TileFlight.DefaultTime;
    public float pieceMaxScale = BoardFit.pieceMaxScale;

    private CanvasGroup fader = null!;

    public TileFace? movingPiece { get; private set; }

    protected override void Awake() => fader = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    /// <summary>
    /// After a pause, swaps the computer's face-down <paramref name="handTile"/> for a face-up copy that rises
    /// from the hand's height halfway towards the middle of <paramref name="area"/>; <paramref name="lifted"/>
    /// runs when it is there. A hand tile gone meanwhile ends it without a move.
    /// </summary>
    public Routine Lift(Transform handTile, Tile values, Transform area, Action lifted) =>
        StartRoutine(Lifting(handTile, values, area, lifted));

    private IEnumerator Lifting(Transform handTile, Tile values, Transform area, Action lifted)
    {
        yield return Wait.Seconds(ThinkTime);
        if (handTile.Node.IsDestroyed)
            yield break;
        var y0 = handTile.Position.Y;
        DraggingThreshold.AtHeight(Transform, y0);
        Transform.LocalRotation = 0f;
        var face = TileFace.Build(Node, values, "OpponentsMovingPiece " + values);
        face.pieceImage.RaycastTarget = false;
        var handScale = handTile.Parent?.LocalScale.X ?? 1f;
        face.Transform.LocalScale = new Vector2(handScale, handScale);
        movingPiece = face;
        fader.Alpha = 0f;
        handTile.Node.Destroy();
        var s0 = handScale;
        var yM = area.Position.Y;
        var yT = yM + (y0 - yM) * 0.5f;
        var startTime = Time.GameTime;
        float t;
        do
        {
            yield return Wait.EndOfFrame;
            t = TileFlight.Progress(startTime, timeToPlace);
            var c = placeAnimCurve.Evaluate(t);
            DraggingThreshold.AtHeight(Transform, y0 + c * (yT - y0));
            var s = s0 + c * (pieceMaxScale - s0);
            face.Transform.LocalScale = new Vector2(s, s);
            fader.Alpha = Math.Clamp(3f * t, 0f, 1f);
        }
        while (t < 1f);
        lifted();
    }

    /// <summary>Flies the lifted tile onto its table tile, which shows as it lands; <paramref name="landed"/> a frame later.</summary>
    public void SetPlacing(Transform targetRT, Action landed)
    {
        var face = movingPiece ?? throw new InvalidOperationException("No tile is lifted.");
        StartRoutine(TileFlight.Run(Transform, face.Transform, targetRT, placeAnimCurve, timeToPlace, () => movingPiece = null, landed));
    }
}
