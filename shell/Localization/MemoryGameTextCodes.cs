/*
 * Adds three constant keys to TextCodes, matched case-sensitively against the table's Code column.
 */
namespace BrainGames.Shell;

public static partial class TextCodes
{
    public const string DifferencesRule = "Differences_Rule";
    public const string DifferencesLeft = "Differences_Left";
    public const string CorrectSideRule = "CorrectSide_Rule";
}
