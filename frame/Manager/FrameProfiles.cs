namespace BrainGames.Frame;

/// <summary>The 24 games of the frame, each with its variants of the template.</summary>
public static class FrameProfiles
{
    public static readonly FrameProfile DF = new()
    {
        Prefix = "DF", Game = Shell.Game.Differences, TutorialKey = "DFTUT",
        Bound = BoundKind.Fixed, FixedBound = 20, PastTable = PastTableRule.RandomBelowBound,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile PZ = new()
    {
        Prefix = "PZ", Game = Shell.Game.Puzzles, TutorialKey = "PZTUT", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1f, DefeatDelay = null, Back = BackKeyMode.GameOnly, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, FirstCloseSetsPlaying = false,
    };

    public static readonly FrameProfile SC = new()
    {
        Prefix = "SC", Game = Shell.Game.ShinnigCells, TutorialKey = "SCT", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.Always,
        LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile SH = new()
    {
        Prefix = "SH", Game = Shell.Game.Shapeline, TutorialKey = "SHTIT",
        Bound = BoundKind.Pictures, PastTable = PastTableRule.RandomBelowBound,
        VictoryDelay = 2f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile CS = new()
    {
        Prefix = "CS", Game = Shell.Game.CorrectSide, TutorialKey = "PP_CorrectSide", PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 0.5f, Back = BackKeyMode.Layered, Banner = BannerMode.Always,
        FirstCloseClicks = false,
    };

    public static readonly FrameProfile FI = new()
    {
        Prefix = "FI", Game = Shell.Game.FindIntruder, TutorialKey = "PP_FINDTUt", PastTable = PastTableRule.Generated,
        GeneratesWithoutHub = true,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.Layered, Banner = BannerMode.HubOnly,
    };

    public static readonly FrameProfile WS = new()
    {
        Prefix = "WS", Game = Shell.Game.WordSearch, TutorialKey = "WSTUT", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.None,
        LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile CL = new()
    {
        Prefix = "CL", Game = Shell.Game.CambioCarr, TutorialKey = "PP_CambioTut", PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.Layered, Banner = BannerMode.HubOnly,
        Help = HelpMode.TimeScalePause,
    };

    public static readonly FrameProfile FR = new()
    {
        Prefix = "FR", Game = Shell.Game.FuegoPeligr, TutorialKey = "PP_RiskyFireTit", PastTable = PastTableRule.Generated,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.Layered, Banner = BannerMode.Always,
        Help = HelpMode.TimeScalePause,
    };

    public static readonly FrameProfile LR = new()
    {
        Prefix = "LR", Game = Shell.Game.IzdaDcha, TutorialKey = "pqwqvveucqqq", PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        Help = HelpMode.TimeScalePause,
    };

    public static readonly FrameProfile WC = new()
    {
        Prefix = "WC", Game = Shell.Game.WordsAndColors, TutorialKey = "PP_WordsAndColorsTut", PastTable = PastTableRule.Generated,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        Open = OpenMode.DirectAndStart, InitialLayer = Layer.Game,
    };

    // FN, PC, PZ and SL would fade to an empty screen with no way on; their level-selector button leaves instead.
    public static readonly FrameProfile FN = new()
    {
        Prefix = "FN", Game = Shell.Game.FindNew, TutorialKey = "TUTFINDNEW", PastTable = PastTableRule.LastRow,
        VictoryDelay = 1.5f, DefeatDelay = 0.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, FirstCloseClicks = false, GameShownBeforeLevel = true,
    };

    public static readonly FrameProfile PC = new()
    {
        Prefix = "PC", Game = Shell.Game.PairOfCards, TutorialKey = "ColorTutu", PastTable = PastTableRule.LastRow,
        VictoryDelay = 1f, DefeatDelay = 0.5f, Back = BackKeyMode.Layered, Banner = BannerMode.Always,
        FirstCloseClicks = false, GameShownBeforeLevel = true,
    };

    public static readonly FrameProfile RR = new()
    {
        Prefix = "RR", Game = Shell.Game.RiskyRoad, TutorialKey = "PP_RiskyRoadTut", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        Open = OpenMode.Direct, InitialLayer = Layer.Game, GameShownBeforeLevel = true,
    };

    public static readonly FrameProfile TC = new()
    {
        Prefix = "TC", Game = Shell.Game.TapColors, TutorialKey = "PP_TapColTut", PastTable = PastTableRule.Generated,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
        HelpAlsoAccepts = "EndAnimation", FirstOpenClicks = true, HomeButtonLeaves = true,
    };

    public static readonly FrameProfile LT = new()
    {
        Prefix = "LT", Game = Shell.Game.LondonTower, TutorialKey = "LONDONTUT",
        Bound = BoundKind.Fixed, FixedBound = 30, PastTable = PastTableRule.LastRowRandomNumber,
        VictoryDelay = 1.2f, DefeatDelay = 1.2f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, LevelActionsStopRoutines = false, FirstCloseClicks = false, FirstCloseSetsPlaying = false,
        LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile MM = new()
    {
        Prefix = "MM", Game = Shell.Game.ColorMaster, TutorialKey = "LeftRightTut", PastTable = PastTableRule.LastRowStored,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
        OpenCall = OpenCall.StartPlaying, FirstCloseClicks = false,
    };

    public static readonly FrameProfile RH = new()
    {
        Prefix = "RH", Game = Shell.Game.RushHour, TutorialKey = "RushHpurTut", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
        OpenCall = OpenCall.StartPlaying, LevelActionsStopRoutines = false,
    };

    public static readonly FrameProfile SU = new()
    {
        Prefix = "SU", Game = Shell.Game.Sumon, TutorialKey = "SUTUT", PastTable = PastTableRule.LastRow,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        OpenCall = OpenCall.StartPlaying, LevelActionsStopRoutines = false, FirstCloseClicks = false,
        LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile FL = new()
    {
        Prefix = "FL", Game = Shell.Game.FillTheLine, TutorialKey = "FillDeLineTut", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
        LevelActionsStopRoutines = false,
    };

    public static readonly FrameProfile SY = new()
    {
        Prefix = "SY", Game = Shell.Game.Symmetry, TutorialKey = "PP_SYMTUT", PastTable = PastTableRule.Generated,
        GeneratesWithoutHub = true,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.Always,
    };

    public static readonly FrameProfile TT = new()
    {
        Prefix = "TT", Game = Shell.Game.TetrisTangram, TutorialKey = "TetrisTT", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = null, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
    };

    public static readonly FrameProfile CP = new()
    {
        Prefix = "CP", Game = Shell.Game.PizzaGame, TutorialKey = "AA", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1.5f, DefeatDelay = 1.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        Help = HelpMode.None, PlaysMusicAtStart = false, GameShownBeforeLevel = true, LevelSelectorLeaves = false,
    };

    public static readonly FrameProfile SL = new()
    {
        Prefix = "SL", Game = Shell.Game.ShoppingList, TutorialKey = "SLT", PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 0.5f, DefeatDelay = 2.5f, Back = BackKeyMode.Ignore, Banner = BannerMode.HubOnly,
        HelpAlsoAccepts = "Ending",
    };

    public static IReadOnlyList<FrameProfile> All { get; } =
        [DF, PZ, SC, SH, CS, FI, WS, CL, FR, LR, WC, FN, PC, RR, TC, LT, MM, RH, SU, FL, SY, TT, CP, SL];

    public static FrameProfile Of(string prefix) =>
        All.FirstOrDefault(p => p.Prefix == prefix) ?? throw new KeyNotFoundException($"No frame game has the prefix '{prefix}'.");
}
