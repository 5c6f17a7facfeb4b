/*
 * Adds lookup keys to the partial TextCodes class; EndScreen resolves DefeatEncourage through
 * GameTextsContainer.Text when the defeat screen shows.
 */
namespace BrainGames.Shell;

public static partial class TextCodes
{
    public const string DefeatEncourage = "Defeat_Encourage";

    public const string SandboxTitle = "Sandbox_Title";
    public const string SandboxWin = "Sandbox_Win";
    public const string SandboxLose = "Sandbox_Lose";
    public const string SandboxKeys = "Sandbox_Keys";
    public const string SandboxNoHub = "Sandbox_NoHub";
}
