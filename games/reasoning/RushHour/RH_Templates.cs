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
/// Which picture draws a piece and how far it is turned. A picture at 0° is drawn from its pivot on the
/// anchor square towards the right (across) or upwards (along); a turned one occurs only with the theme that
/// keeps the authored anchors.
/// </summary>
public static class RH_Templates
{
    /// <summary>The theme whose pieces keep the anchors and directions the table gives.</summary>
    public const int AuthoredAnchorsTheme = 2;

    public static bool Reanchors(int themeIndex) => themeIndex != AuthoredAnchorsTheme;

    public static (RH_Template Template, float Degrees) For(RH_Piece piece)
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
}
