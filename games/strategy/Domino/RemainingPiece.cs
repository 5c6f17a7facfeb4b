using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// A face-down tile of the boneyard window. A tap offers it to the game; once taken it stays as an
/// empty outline until the round ends, and a second tap does nothing.
/// </summary>
public sealed class RemainingPiece : Component, IPointerClickHandler
{
    private Func<RemainingPiece, bool>? take;
    private Image pieceImage = null!;
    private Node noPieceObj = null!;
    private CanvasGroup CG = null!;

    public Tile values_ { get; private set; }
    public bool alreadyUsed { get; private set; }

    /// <summary>A face-down tile of 100 x 200; <paramref name="onTap"/> says whether the game takes it.</summary>
    public static RemainingPiece Build(Node parent, Tile values, Func<RemainingPiece, bool>? onTap)
    {
        var image = Ui.Image(parent, DM_Art.TileBack(), size: new Vector2(DM_Art.TileWidth, DM_Art.TileLength),
            name: "RemainingPiece " + values);
        var piece = image.Node.AddComponent<RemainingPiece>();
        piece.pieceImage = image;
        piece.CG = image.Node.AddComponent<CanvasGroup>();
        var outline = Ui.Image(image.Node, DM_Art.Placeholder(), name: "NoPiece");
        outline.RaycastTarget = false;
        outline.Rect.Stretch();
        outline.Node.SetActive(false);
        piece.noPieceObj = outline.Node;
        (piece.values_, piece.take) = (values, onTap);
        return piece;
    }

    public void OnPointerClick(PointerEventData e) => SelectPiece();

    public void SelectPiece()
    {
        if (alreadyUsed || take?.Invoke(this) != true)
            return;
        MarkTaken();
    }

    /// <summary>Leaves the outline in the tile's place; the computer's draws mark their tiles so too.</summary>
    public void MarkTaken()
    {
        CG.Interactable = CG.BlocksRaycasts = false;
        alreadyUsed = true;
        noPieceObj.SetActive(true);
        pieceImage.Color = Color.White.WithAlpha(0f);
    }
}
