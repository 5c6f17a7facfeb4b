/*
 * Names the keys by which Texts finds its rows, for callers such as SetText.Bind. Fixed keys are
 * constants, while keys that vary by enum value or number are built from a prefix and that value.
 * The listing methods run the same builders over each enum or number range, so a new enum member
 * or a higher count extends the lists by itself. Nothing here looks into the table.
 */
namespace BrainGames.Shell;

/// <summary>
/// The codes of the text table that code looks up. Every public constant here, and every code listed by
/// a public parameterless static method returning codes, must have a text in all six languages; a test
/// checks it. Other areas add their codes in their own part of this class.
/// </summary>
public static partial class TextCodes
{
    public const string Play = "Common_Play";
    public const string Close = "Common_Close";
    public const string Back = "Common_Back";
    public const string Next = "Common_Next";
    public const string Level = "Common_Level";
    public const string ComingSoon = "Common_ComingSoon";

    public const string MenuTitle = "Menu_Title";
    public const string MenuChooseCategory = "Menu_ChooseCategory";
    public const string MenuProgress = "Menu_Progress";

    public const string SettingsTitle = "Settings_Title";
    public const string SettingsSound = "Settings_Sound";
    public const string SettingsOn = "Settings_On";
    public const string SettingsOff = "Settings_Off";
    public const string SettingsLanguage = "Settings_Language";
    public const string SettingsRate = "Settings_Rate";
    public const string SettingsMoreApps = "Settings_MoreApps";
    public const string SettingsFollowUs = "Settings_FollowUs";
    public const string SettingsMaker = "Settings_Maker";
    public const string SettingsPrivacy = "Settings_Privacy";

    public const string RateTitle = "Rate_Title";
    public const string RateMessage = "Rate_Message";
    public const string RateNow = "Rate_Now";
    public const string RateLater = "Rate_Later";

    public const string LinkFailed = "Link_Failed";

    public const string VictorySubtitle = "Victory_Subtitle";
    public const string DefeatTitle = "Defeat_Title";
    public const string DefeatSubtitle = "Defeat_Subtitle";
    /// <summary>
    /// Raising this to 4 makes VictoryTitles also list Victory_Title_4, which then needs its own
    /// table row.
    /// </summary>
    public const int VictoryTitleCount = 3;

    public const string OnboardingStart = "Onboarding_Start";
    public const int OnboardingPages = 3;

    /// <summary>
    /// The enum member's name becomes part of the key, so renaming a Category member orphans its
    /// two table rows.
    /// </summary>
    public static string CategoryName(Category category) => "Cat_" + category;
    public static string CategoryDescription(Category category) => "Cat_" + category + "_Desc";
    public static string GameName(Game game) => "Game_" + game;
    public static string LanguageName(Texts.LanguageCode language) => "Lang_" + language;
    /// <summary>One of the victory headlines, 1 to <see cref="VictoryTitleCount"/>.</summary>
    public static string VictoryTitle(int number) => "Victory_Title_" + number;
    /// <summary>
    /// Pages are numbered from 1, as in OnboardingCodes; page 0 would build a key that is not
    /// listed.
    /// </summary>
    public static string OnboardingTitle(int page) => "Onboarding_Title_" + page;
    public static string OnboardingText(int page) => "Onboarding_Text_" + page;

    public static IEnumerable<string> CategoryCodes() =>
        Enum.GetValues<Category>().SelectMany(c => new[] { CategoryName(c), CategoryDescription(c) });

    public static IEnumerable<string> GameNames() => Enum.GetValues<Game>().Select(GameName);

    public static IEnumerable<string> LanguageNames() => Enum.GetValues<Texts.LanguageCode>().Select(LanguageName);

    public static IEnumerable<string> VictoryTitles() => Enumerable.Range(1, VictoryTitleCount).Select(VictoryTitle);

    /// <summary>
    /// With three pages this yields six keys, title before text: Onboarding_Title_1,
    /// Onboarding_Text_1, Onboarding_Title_2 and so on.
    /// </summary>
    public static IEnumerable<string> OnboardingCodes() =>
        Enumerable.Range(1, OnboardingPages).SelectMany(p => new[] { OnboardingTitle(p), OnboardingText(p) });
}
