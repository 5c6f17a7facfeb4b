/*
 * Names the menu's text-table keys once, for labels to bind by code.
 */
namespace BrainGames.Shell;

public static partial class TextCodes
{
    public const string AppName = "App_Name";
    public const string ComingSoonText = "ComingSoon_Text";
    public const string MenuTapToStart = "Menu_TapToStart";
}
