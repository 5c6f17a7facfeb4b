namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>What a piece is; the player's car and the short pieces are 2 squares long, the long ones 3.</summary>
public enum RH_PieceType
{
    PLAYER = 0,
    SHORT = 1,
    LONG = 2,
}

/// <summary>The axis of a piece and which of its ends is the anchor its row and column name.</summary>
public enum RH_PieceDirection
{
    /// <summary>Across, anchored at its left end.</summary>
    RIGHT = 0,
    /// <summary>Along, anchored at its top end.</summary>
    DOWN = 1,
    /// <summary>Across, anchored at its right end.</summary>
    LEFT = 2,
    /// <summary>Along, anchored at its bottom end.</summary>
    UP = 3,
}

/// <summary>One piece: its place in the level's list, its kind, its anchor square and its direction.</summary>
public sealed class RH_Piece
{
    public int index_;
    public RH_PieceType type_;
    public int row_, col_;
    public RH_PieceDirection direction_;

    public RH_Piece(int index, RH_PieceType type, int row, int col, RH_PieceDirection direction)
    {
        index_ = index;
        type_ = type;
        row_ = row;
        col_ = col;
        direction_ = direction;
    }

    public RH_Piece Copy() => new(index_, type_, row_, col_, direction_);

    public int Length => LengthOf(type_);

    public static int LengthOf(RH_PieceType type) => type == RH_PieceType.LONG ? 3 : 2;

    /// <summary>Moves left and right (true) or up and down (false).</summary>
    public bool IsAcross => IsAcrossDirection(direction_);

    public static bool IsAcrossDirection(RH_PieceDirection direction) =>
        direction is RH_PieceDirection.RIGHT or RH_PieceDirection.LEFT;

    public RH_RowCol Anchor => new(row_, col_);

    /// <summary>The square of the piece nearest the top left corner.</summary>
    public RH_RowCol TopLeft => direction_ switch
    {
        RH_PieceDirection.LEFT => new(row_, col_ - Length + 1),
        RH_PieceDirection.UP => new(row_ - Length + 1, col_),
        _ => Anchor,
    };

    /// <summary>Square number <paramref name="k"/> of the piece, counted from its top left end.</summary>
    public RH_RowCol Square(int k)
    {
        var start = TopLeft;
        return IsAcross ? new(start.row_, start.col_ + k) : new(start.row_ + k, start.col_);
    }

    /// <summary>
    /// Turns the anchor to the left end of an across piece and the bottom end of an along piece, keeping the
    /// squares it covers: the pictures of the plain themes are drawn from those ends only.
    /// </summary>
    public void Reanchor()
    {
        if (direction_ == RH_PieceDirection.LEFT)
        {
            direction_ = RH_PieceDirection.RIGHT;
            col_ -= Length - 1;
        }
        if (direction_ == RH_PieceDirection.DOWN)
        {
            direction_ = RH_PieceDirection.UP;
            row_ += Length - 1;
        }
    }

    /// <summary>Puts the piece so that its anchor is on the square, keeping its direction.</summary>
    public void MoveAnchorTo(RH_RowCol anchor)
    {
        row_ = anchor.row_;
        col_ = anchor.col_;
    }

    public override string ToString() => $"{type_} {index_} at ({row_}, {col_}) {direction_}";
}
