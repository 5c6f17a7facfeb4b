namespace BrainGames.Shell;

public static partial class TextCodes
{
    public const string WordSearchRule = "WS_Rule";
}
