/*
 * Contributes three more table keys, whose spelling must equal the table's exactly.
 */
namespace BrainGames.Shell;

public static partial class TextCodes
{
    public const string RiskyRoadTutorial = "RR_Tutorial";
    public const string RiskyRoadRemember = "RR_Remember";
    public const string RiskyRoadDrive = "RR_Drive";
}
