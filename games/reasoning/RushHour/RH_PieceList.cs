/*
 * Converts a level row's pieces cell to piece objects and back, shifting between the text's
 * one-based numbers and the zero-based fields. Parse checks only the shape and range of each
 * value; overlaps and the exit row are left to RH_Rules.LayoutProblem, which the loader calls
 * afterwards.
 */
using System.Globalization;
using System.Text;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>
/// The pieces cell of a level row: items separated by '#', each "type&amp;row&amp;column&amp;direction" counted from 1
/// (type 1 the player's car, 2 short, 3 long; direction 1 right, 2 down, 3 left, 4 up). Item k is piece k.
/// </summary>
public static class RH_PieceList
{
    /// <summary>
    /// An empty cell still splits into one item, so it throws instead of giving an empty list.
    /// </summary>
    public static List<RH_Piece> Parse(string levelInfo)
    {
        var items = levelInfo.Split('#');
        var pieces = new List<RH_Piece>(items.Length);
        for (var k = 0; k < items.Length; k++)
        {
            var values = items[k].Split('&');
            if (values.Length != 4)
                throw new FormatException($"piece {k + 1} '{items[k]}' does not hold four values joined by '&'");
            var type = Read(values[0], k, "type", 3);
            var row = Read(values[1], k, "row", RH_Board.Size);
            var col = Read(values[2], k, "column", RH_Board.Size);
            var direction = Read(values[3], k, "direction", 4);
            // The casts rely on the enums' numeric order: "2&1&4&3" becomes a SHORT at row 0,
            // column 3, facing LEFT.
            pieces.Add(new RH_Piece(k, (RH_PieceType)(type - 1), row - 1, col - 1, (RH_PieceDirection)(direction - 1)));
        }
        return pieces;
    }

    /// <summary>
    /// Ignores index_; list order alone decides the numbers Parse gives back.
    /// </summary>
    public static string Format(IEnumerable<RH_Piece> pieces)
    {
        var text = new StringBuilder();
        foreach (var piece in pieces)
        {
            if (text.Length > 0)
                text.Append('#');
            text.Append(CultureInfo.InvariantCulture, $"{(int)piece.type_ + 1}&{piece.row_ + 1}&{piece.col_ + 1}&{(int)piece.direction_ + 1}");
        }
        return text.ToString();
    }

    /// <summary>
    /// Overflowing or non-numeric text fails TryParse and throws like an out-of-range number.
    /// </summary>
    private static int Read(string value, int k, string what, int max) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= 1 && number <= max
            ? number
            : throw new FormatException($"piece {k + 1} has the {what} '{value}', not 1 to {max}");
}
