using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The computer's hand: a row of face-down tiles seen edge on and, in the same order over it, a row of
/// face-up copies that stays transparent until the round is over and the hand is shown.
/// </summary>
public sealed class OpponentsHand : Component
{
    public const float RevealTime = 0.3f;
    public const float RevealInset = 10f;

    private readonly List<OponentsPiece> pieces = [];
    private readonly List<MyPiece> copies = [];
    private CanvasGroup piecesFader = null!, copiesFader = null!;

    /// <summary>The row of face-down tiles, fitted to the area by its <see cref="OpponentsPiecesScale"/>.</summary>
    public Node opponentsPiecesContainer { get; private set; } = null!;
    /// <summary>The face-up copies, fitted to the same area.</summary>
    public Node opponentsEndPiecesContainer { get; private set; } = null!;

    public int Count => pieces.Count;
    public bool IsRevealed => copiesFader.Alpha > 0f;

    /// <summary>A hand whose rows are centred in <paramref name="area"/> and fitted to it.</summary>
    public static OpponentsHand Build(Node area)
    {
        var hand = area.AddComponent<OpponentsHand>();
        hand.opponentsPiecesContainer = PiecesRowScale.Build<OpponentsPiecesScale>(area, "OpponentsPieces", DM_Art.EdgeHeight);
        // The faces stand upright, a little inside the rack.
        var faces = Ui.Group(area, "RevealArea");
        faces.Rect.Stretch(0, RevealInset, 0, RevealInset);
        hand.opponentsEndPiecesContainer = PiecesRowScale.Build<MyPiecesScale>(faces, "OpponentsEndPieces", DM_Art.TileLength);
        hand.piecesFader = hand.opponentsPiecesContainer.AddComponent<CanvasGroup>();
        hand.copiesFader = hand.opponentsEndPiecesContainer.AddComponent<CanvasGroup>();
        hand.copiesFader.Interactable = hand.copiesFader.BlocksRaycasts = false;
        hand.Clear();
        return hand;
    }

    /// <summary>An empty hand with its tiles face down.</summary>
    public void Clear()
    {
        foreach (var piece in pieces)
            piece.Node.Destroy();
        foreach (var copy in copies)
            copy.Node.Destroy();
        pieces.Clear();
        copies.Clear();
        piecesFader.Alpha = 1f;
        copiesFader.Alpha = 0f;
    }

    public void Add(Tile values)
    {
        pieces.Add(OponentsPiece.Build(opponentsPiecesContainer, values));
        copies.Add(MyPiece.Build(opponentsEndPiecesContainer, values, null, false));
    }

    /// <summary>
    /// The tile at this place leaves the hand: its copy goes at once, and its face-down tile is handed over
    /// to the lift, which takes it away.
    /// </summary>
    public Transform Take(int index)
    {
        var piece = pieces[index];
        pieces.RemoveAt(index);
        copies[index].Node.Destroy();
        copies.RemoveAt(index);
        return piece.Transform;
    }

    /// <summary>The round is over: the face-down tiles fade out as their faces fade in.</summary>
    public void Reveal()
    {
        piecesFader.FadeTo(0f, RevealTime);
        copiesFader.FadeTo(1f, RevealTime);
    }
}
