namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>What makes a layout playable: every piece on the board, none overlapping, one player's car lying
/// across the exit row with its anchor at its left end, and not yet at the exit.</summary>
public static class RH_Layout
{
    /// <summary>Why the layout cannot be played, or null when it can.</summary>
    public static string? Problem(IReadOnlyList<RH_Piece> pieces)
    {
        var taken = new int[RH_Board.Size, RH_Board.Size];
        foreach (var piece in pieces)
            for (var k = 0; k < piece.Length; k++)
            {
                var square = piece.Square(k);
                if (square.row_ is < 0 or >= RH_Board.Size || square.col_ is < 0 or >= RH_Board.Size)
                    return $"piece {piece.index_ + 1} runs off the board";
                if (taken[square.row_, square.col_] != 0)
                    return $"pieces {taken[square.row_, square.col_]} and {piece.index_ + 1} share the square ({square.row_ + 1}, {square.col_ + 1})";
                taken[square.row_, square.col_] = piece.index_ + 1;
            }
        var players = pieces.Where(p => p.type_ == RH_PieceType.PLAYER).ToList();
        if (players.Count != 1)
            return $"the layout has {players.Count} player's cars, not one";
        var car = players[0];
        // The car is always drawn from its left end towards the right, so it must be authored that way.
        if (car.direction_ != RH_PieceDirection.RIGHT)
            return $"the player's car faces {car.direction_}; it must lie across, anchored at its left end (direction 1)";
        if (car.row_ != RH_Board.Exit.row_)
            return $"the player's car is in row {car.row_ + 1}; it must be in the exit row {RH_Board.Exit.row_ + 1}";
        if (car.Square(car.Length - 1) == RH_Board.Exit)
            return "the player's car already stands at the exit";
        return null;
    }
}
