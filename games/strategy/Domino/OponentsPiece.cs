using System.Numerics;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>A face-down tile of the computer's hand, seen edge on: only the computer knows its values.</summary>
public sealed class OponentsPiece : Component
{
    public Tile values_ { get; private set; }

    public static OponentsPiece Build(Node row, Tile values)
    {
        var image = Ui.Image(row, DM_Art.TileEdge(), size: new Vector2(DM_Art.TileWidth, DM_Art.EdgeHeight), name: "OponentsPiece");
        image.RaycastTarget = false;
        var piece = image.Node.AddComponent<OponentsPiece>();
        piece.values_ = values;
        return piece;
    }
}
