using System.Numerics;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// A tile laid on the table: where it lies in the board's frame (y up, the opening tile at the origin) and
/// how it is turned. Unturned it stands upright with half A on top.
/// </summary>
public sealed class LaidPiece(Tile values)
{
    public const float PIECE_LONG = 200f;
    public const float PIECE_SHORT = 100f;

    public Tile values_ { get; } = values;

    /// <summary>A double: doubles are laid across the line.</summary>
    public bool isTraversed => values_.IsDouble;

    public DominoPieceOrientation orientation_ { get; private set; } = DominoPieceOrientation.HORIZONTAL;

    /// <summary>The way its branch grew when it was laid.</summary>
    public BranchDirection direction_ { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Degrees about the view axis, counter-clockwise.</summary>
    public float Rotation { get; private set; }

    public bool IsUpright => orientation_ == DominoPieceOrientation.VERTICAL;

    /// <summary>Half the tile's extent along x and y as it lies.</summary>
    public Vector2 HalfExtents => IsUpright
        ? new Vector2(PIECE_SHORT / 2, PIECE_LONG / 2)
        : new Vector2(PIECE_LONG / 2, PIECE_SHORT / 2);

    /// <summary>
    /// Turns the tile so that the half holding the rotator's value (half A when both do) faces its side;
    /// a value in neither half leaves it unturned.
    /// </summary>
    public DominoPieceOrientation Rotate(PieceRotator rotator)
    {
        var inA = values_.A == rotator.value;
        var inB = !inA && values_.B == rotator.value;
        Rotation = rotator.position switch
        {
            _ when !inA && !inB => 0f,
            Positions.LEFT => inA ? 90f : -90f,
            Positions.TOP => inA ? 0f : 180f,
            Positions.RIGHT => inA ? -90f : 90f,
            _ => inA ? 180f : 0f,
        };
        orientation_ = rotator.position is Positions.LEFT or Positions.RIGHT
            ? DominoPieceOrientation.HORIZONTAL
            : DominoPieceOrientation.VERTICAL;
        return orientation_;
    }
}
