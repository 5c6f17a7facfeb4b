using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>The five pictures a theme gives for the pieces.</summary>
public enum RH_Template
{
    Player,
    Horizontal2,
    Vertical2,
    Horizontal3,
    Vertical3,
}

/// <summary>
/// The sliding-car rules that need no board in play: which picture draws a piece and how far it is turned
/// (a picture at 0° is drawn from its pivot on the anchor square towards the right, across, or upwards,
/// along; a turned one occurs only with the theme that keeps the authored anchors), what makes a layout
/// playable, and the score.
/// </summary>
public static class RH_Rules
{
    /// <summary>The theme whose pieces keep the anchors and directions the table gives.</summary>
    public const int AuthoredAnchorsTheme = 2;

    public static bool Reanchors(int themeIndex) => themeIndex != AuthoredAnchorsTheme;

    /// <summary>The picture that draws a piece, and its turn.</summary>
    public static (RH_Template Template, float Degrees) PictureOf(RH_Piece piece)
    {
        if (piece.type_ == RH_PieceType.PLAYER)
            return (RH_Template.Player, 0f);
        var longPiece = piece.type_ == RH_PieceType.LONG;
        var across = longPiece ? RH_Template.Horizontal3 : RH_Template.Horizontal2;
        var along = longPiece ? RH_Template.Vertical3 : RH_Template.Vertical2;
        return piece.direction_ switch
        {
            RH_PieceDirection.RIGHT => (across, 0f),
            RH_PieceDirection.LEFT => (across, 180f),
            RH_PieceDirection.UP => (along, 0f),
            _ => (along, 180f),
        };
    }

    /// <summary>
    /// Why a layout cannot be played, or null when it can: every piece must lie on the board, none
    /// overlapping, with one player's car across the exit row, anchored at its left end, not yet at the exit.
    /// </summary>
    public static string? LayoutProblem(IReadOnlyList<RH_Piece> pieces)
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

    /// <summary>100 within the level's time, falling to 0 at twice that time; a level time of 0 scores 0 rather than dividing by it.</summary>
    public static int Score(float playTime, int levelTime) => FrameScores.AgainstTarget(playTime, levelTime);
}
