namespace BrainGames.Shell;

// The codes of the memory games that run outside the level-game frame.
public static partial class TextCodes
{
    public const string MemoryHowToPlay = "Memory_HowToPlay";
    public const string TowerTutorial = "CT_Tutorial";
    public const string TowerPrompt = "CT_Prompt";
    public const string FiguresTutorial = "FF_Tutorial";
    public const string FiguresPrompt = "FF_Prompt";
    public const string ImposterTutorial = "DI_Tutorial";
    public const string ImposterPrompt = "DI_Prompt";
    public const string ImposterRound = "DI_Round";
    public const string IntruderTutorial = "FI_Tutorial";
}
