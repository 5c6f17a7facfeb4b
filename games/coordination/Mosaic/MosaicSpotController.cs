namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>One of the six slots: its index and the tile that lies on it now.</summary>
public sealed class MosaicSpotController : Component
{
    public int id;
    public MosaicPieceController? tiedPiece;

    public void Initalize(MosaicPieceController piece, int i)
    {
        tiedPiece = piece;
        id = i;
        Node.Name = "Hueco " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The slot's middle on the board.</summary>
    public System.Numerics.Vector2 Position => Transform.LocalPosition;
}
