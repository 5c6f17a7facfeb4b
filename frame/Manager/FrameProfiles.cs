/*
 * Lists, as plain data, the choices by which the shared template differs from game to game. A
 * profile has to state its game, the rule past its table, both end delays, the back key and the
 * banner, because FrameProfile marks these as required. A property left out takes that record's
 * default, so changing a default there changes the profiles that are silent about it. All gathers
 * the fields, and Of searches it by the prefix that a profile reads from its game's catalogue
 * entry.
 */
namespace BrainGames.Frame;

/// <summary>The 24 games of the frame, each with its variants of the template.</summary>
public static class FrameProfiles
{
    /// <summary>
    /// The bound is 20 however long the table is, so MinimumRows comes out as 20 and a stored index
    /// of 20 or more draws a random row below 20.
    /// </summary>
    public static readonly FrameProfile DF = new()
    {
        Game = Shell.Game.Differences,
        Bound = BoundKind.Fixed, FixedBound = 20, PastTable = PastTableRule.RandomBelowBound,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, LevelSelectorLeaves = false,
    };

    /// <summary>
    /// RandomFrom20 needs a row with index 20, so MinimumRows asks for 21 rows. Running out of the
    /// level's time ends nothing here, which fits a game without a defeat.
    /// </summary>
    public static readonly FrameProfile PZ = new()
    {
        Game = Shell.Game.Puzzles, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1f, DefeatDelay = null, Back = BackKeyMode.GameOnly, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, FirstCloseSetsPlaying = false, LevelTimeEndsLevel = false,
    };

    /// <summary>
    /// The level-selector button does nothing and HomeButtonLeaves keeps its default of false, so
    /// the back key is the way out: despite its name, Ignore leaves to the menu.
    /// </summary>
    public static readonly FrameProfile SC = new()
    {
        Game = Shell.Game.ShinnigCells, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.Always,
        LevelSelectorLeaves = false,
    };

    /// <summary>
    /// The bound counts pictures, not rows. FixedBound stays 0 and plays no part, and MinimumRows
    /// falls through to 1, so checking the table against the pictures is left to the game.
    /// </summary>
    public static readonly FrameProfile SH = new()
    {
        Game = Shell.Game.Shapeline,
        Bound = BoundKind.Pictures, PastTable = PastTableRule.RandomBelowBound,
        VictoryDelay = 2f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        LevelSelectorLeaves = false,
    };

    /// <summary>
    /// Layered makes the back key act as the level-selector button during a level. It reaches the
    /// menu only because LevelSelectorLeaves keeps its default of true; with false the key would do
    /// nothing there.
    /// </summary>
    public static readonly FrameProfile CS = new()
    {
        Game = Shell.Game.CorrectSide, PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 0.5f, Back = BackKeyMode.Layered, Banner = BannerMode.Always,
        FirstCloseClicks = false,
    };

    public static readonly FrameProfile FI = new()
    {
        Game = Shell.Game.FindIntruder, PastTable = PastTableRule.Generated,
        GeneratesWithoutHub = true,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.Layered, Banner = BannerMode.HubOnly,
    };

    public static readonly FrameProfile WS = new()
    {
        Game = Shell.Game.WordSearch, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.None,
        LevelSelectorLeaves = false,
    };

    /// <summary>
    /// TimeScalePause stops game time while the help is up; the tutorial's hand still moves because
    /// its animator runs on unscaled time.
    /// </summary>
    public static readonly FrameProfile CL = new()
    {
        Game = Shell.Game.CambioCarr, PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.Layered, Banner = BannerMode.HubOnly,
        Help = HelpMode.TimeScalePause,
    };

    public static readonly FrameProfile FR = new()
    {
        Game = Shell.Game.FuegoPeligr, PastTable = PastTableRule.Generated,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.Layered, Banner = BannerMode.Always,
        Help = HelpMode.TimeScalePause,
    };

    public static readonly FrameProfile LR = new()
    {
        Game = Shell.Game.IzdaDcha, PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        Help = HelpMode.TimeScalePause,
    };

    /// <summary>
    /// DirectAndStart expects the layer to be Game already, so InitialLayer must go with it. It
    /// governs the first level only; OpenCall keeps InitGame for the fade's level actions.
    /// </summary>
    public static readonly FrameProfile WC = new()
    {
        Game = Shell.Game.WordsAndColors, PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        Open = OpenMode.DirectAndStart, InitialLayer = Layer.Game, SpokenFeedback = false,
    };

    // FN, PC, PZ and SL would fade to an empty screen with no way on; their level-selector button leaves instead.
    public static readonly FrameProfile FN = new()
    {
        Game = Shell.Game.FindNew, PastTable = PastTableRule.LastRow,
        VictoryDelay = 1.5f, DefeatDelay = 0.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, FirstCloseClicks = false, GameShownBeforeLevel = true,
    };

    public static readonly FrameProfile PC = new()
    {
        Game = Shell.Game.PairOfCards, PastTable = PastTableRule.LastRow,
        VictoryDelay = 1f, DefeatDelay = 0.5f, Back = BackKeyMode.Layered, Banner = BannerMode.Always,
        FirstCloseClicks = false, GameShownBeforeLevel = true,
    };

    public static readonly FrameProfile RR = new()
    {
        Game = Shell.Game.RiskyRoad, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        Open = OpenMode.Direct, InitialLayer = Layer.Game, GameShownBeforeLevel = true,
    };

    /// <summary>
    /// HelpAlsoAccepts names a status as a plain string, so the compiler will not notice if the
    /// game's status is renamed.
    /// </summary>
    public static readonly FrameProfile TC = new()
    {
        Game = Shell.Game.TapColors, PastTable = PastTableRule.Generated,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
        HelpAlsoAccepts = "EndAnimation", FirstOpenClicks = true, HomeButtonLeaves = true,
    };

    /// <summary>
    /// A stored index of 30 or more plays the last row but shows a random number from 40 to 59. The
    /// fixed bound makes MinimumRows 30.
    /// </summary>
    public static readonly FrameProfile LT = new()
    {
        Game = Shell.Game.LondonTower,
        Bound = BoundKind.Fixed, FixedBound = 30, PastTable = PastTableRule.LastRowRandomNumber,
        VictoryDelay = 1.2f, DefeatDelay = 1.2f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, LevelActionsStopRoutines = false, FirstCloseClicks = false, FirstCloseSetsPlaying = false,
        LevelSelectorLeaves = false,
    };

    /// <summary>
    /// Unlike LastRow, which keeps the stored value as the level number, LastRowStored has the hub
    /// store the last row as the game's level.
    /// </summary>
    public static readonly FrameProfile MM = new()
    {
        Game = Shell.Game.ColorMaster, PastTable = PastTableRule.LastRowStored,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        OpenCall = OpenCall.StartPlaying, FirstCloseClicks = false, SpokenFeedback = false,
    };

    public static readonly FrameProfile RH = new()
    {
        Game = Shell.Game.RushHour, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
        OpenCall = OpenCall.StartPlaying, LevelActionsStopRoutines = false,
    };

    public static readonly FrameProfile SU = new()
    {
        Game = Shell.Game.Sumon, PastTable = PastTableRule.LastRow,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        OpenCall = OpenCall.StartPlaying, LevelActionsStopRoutines = false, FirstCloseClicks = false,
        LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile FL = new()
    {
        Game = Shell.Game.FillTheLine, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
        LevelActionsStopRoutines = false,
    };

    public static readonly FrameProfile SY = new()
    {
        Game = Shell.Game.Symmetry, PastTable = PastTableRule.Generated,
        GeneratesWithoutHub = true,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
    };

    public static readonly FrameProfile TT = new()
    {
        Game = Shell.Game.TetrisTangram, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
    };

    public static readonly FrameProfile CP = new()
    {
        Game = Shell.Game.PizzaGame, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, PlaysMusicAtStart = false, GameShownBeforeLevel = true, LevelSelectorLeaves = false,
        SpokenFeedback = false,
    };

    /// <summary>
    /// A defeat waits 2.5 seconds before it loads, a win only 0.5.
    /// </summary>
    public static readonly FrameProfile SL = new()
    {
        Game = Shell.Game.ShoppingList, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 0.5f, DefeatDelay = 2.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        HelpAlsoAccepts = "Ending",
    };

    /// <summary>
    /// Must stay below the profile fields: static initialisers run in written order, so a field
    /// declared after this list would still be null when it is built. A new profile has to be added
    /// here too, or Of will not find it.
    /// </summary>
    public static IReadOnlyList<FrameProfile> All { get; } =
        [DF, PZ, SC, SH, CS, FI, WS, CL, FR, LR, WC, FN, PC, RR, TC, LT, MM, RH, SU, FL, SY, TT, CP, SL];

    /// <summary>
    /// Compares the catalogue's prefix, not the field's name, with case counting, and returns the
    /// first match in the order of All. An unknown prefix throws, so callers never get null.
    /// </summary>
    public static FrameProfile Of(string prefix) =>
        All.FirstOrDefault(p => p.Prefix == prefix) ?? throw new KeyNotFoundException($"No frame game has the prefix '{prefix}'.");
}
