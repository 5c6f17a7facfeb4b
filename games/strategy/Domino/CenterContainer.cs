using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// On the board container, which stands centred in its parent: every frame it glides its scale and offset
/// towards the fit that holds the whole chain, so the chain stays in view as it grows.
/// </summary>
public sealed class CenterContainer : Component
{
    public float rescaleSpeed = BoardFit.rescaleSpeed;
    public float pieceMaxScale = BoardFit.pieceMaxScale;

    /// <summary>The chain on the table; none (or an empty one) fits scale 1 at the centre.</summary>
    public PieceStructure? Chain { get; set; }
    public FitTarget targetFit { get; private set; }

    protected override void Start() => Center();

    protected override void Update() => Center();

    public void Center()
    {
        targetFit = BoardFit.Target(Chain?.Occupation(), Rect.Size, pieceMaxScale);
        var now = BoardFit.Step(new FitTarget(Transform.LocalScale.X, Rect.AnchoredPosition), targetFit, rescaleSpeed);
        Transform.LocalScale = new Vector2(now.Scale, now.Scale);
        Rect.AnchoredPosition = now.Position;
    }
}
