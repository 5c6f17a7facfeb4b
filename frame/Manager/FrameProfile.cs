namespace BrainGames.Frame;

/// <summary>What a stored level index at or past a game's bound plays.</summary>
public enum PastTableRule
{
    /// <summary>A random row from 20 to the last.</summary>
    RandomFrom20,
    /// <summary>A random row below the bound.</summary>
    RandomBelowBound,
    /// <summary>The last row; the level number keeps the stored value.</summary>
    LastRow,
    /// <summary>The last row, shown as a random level number from 40 to 59.</summary>
    LastRowRandomNumber,
    /// <summary>The last row, and the hub stores it as the game's level.</summary>
    LastRowStored,
    /// <summary>A level the game makes itself.</summary>
    Generated,
}

/// <summary>Where a game's bound comes from.</summary>
public enum BoundKind
{
    Rows,
    Fixed,
    /// <summary>The number of the game's pictures.</summary>
    Pictures,
}

/// <summary>How the first level of a scene opens.</summary>
public enum OpenMode
{
    /// <summary>Behind the fade.</summary>
    Fade,
    /// <summary>At once: the game panel, InitGame, layer Game.</summary>
    Direct,
    /// <summary>At once: InitGame then StartPlaying, the layer already Game.</summary>
    DirectAndStart,
}

/// <summary>What the fade's level actions call to set a level up.</summary>
public enum OpenCall
{
    InitGame,
    StartPlaying,
}

/// <summary>What the in-game help button does.</summary>
public enum HelpMode
{
    /// <summary>Shows the panel and pauses a running level.</summary>
    Pause,
    /// <summary>As Pause, and game time stands still while the panel is up.</summary>
    TimeScalePause,
    /// <summary>The button does nothing.</summary>
    None,
}

public enum BackKeyMode
{
    /// <summary>In the game: the level-selector button; in the help panel: close it; otherwise nothing.</summary>
    Layered,
    /// <summary>Closes an open tutorial panel, otherwise leaves to the menu.</summary>
    TutorialOrMenu,
    /// <summary>Leaves to the menu from a level on screen only.</summary>
    GameOnly,
    /// <summary>The game gives the key no meaning, so it leaves to the menu (there is no other way out).</summary>
    Ignore,
}

public enum BannerMode
{
    None,
    HubOnly,
    Always,
}

/// <summary>
/// The variants of one frame game as data: its keys and table, the rule past its table, how its levels open,
/// its tutorial and help, back key, banner and end delays. The template reads them; a game's own behaviour
/// lives in its manager's overrides.
/// </summary>
public sealed record FrameProfile
{
    private readonly string? prefix, tutorialKey;

    /// <summary>The game's registry member; null for a scene that is not one of the collection's games.</summary>
    public required Game? Game { get; init; }

    /// <summary>The prefix of the game's classes and table: its catalogue entry's, or the scene's own outside the collection.</summary>
    public string Prefix
    {
        get => prefix ?? Entry?.Prefix ?? throw new InvalidOperationException("A frame profile needs a game or a prefix.");
        init => prefix = value;
    }

    /// <summary>The store key of the tutorial-seen flag: the catalogue entry's, or the scene's own outside the collection.</summary>
    public string TutorialKey
    {
        get => tutorialKey ?? Entry?.TutorialKey ?? throw new InvalidOperationException("A frame profile needs a game or a tutorial key.");
        init => tutorialKey = value;
    }

    private GameEntry? Entry => Game is { } game ? GameCatalogue.Of(game) : null;
    public required PastTableRule PastTable { get; init; }
    public required float VictoryDelay { get; init; }
    /// <summary>Null: the game has no defeat, every end of its levels is a win.</summary>
    public required float? DefeatDelay { get; init; }
    public required BackKeyMode Back { get; init; }
    public required BannerMode Banner { get; init; }

    public BoundKind Bound { get; init; } = BoundKind.Rows;
    /// <summary>The bound when <see cref="Bound"/> is Fixed.</summary>
    public int FixedBound { get; init; }
    /// <summary>Past the table without a hub the game makes its own level too.</summary>
    public bool GeneratesWithoutHub { get; init; }
    public OpenMode Open { get; init; } = OpenMode.Fade;
    public OpenCall OpenCall { get; init; } = OpenCall.InitGame;
    /// <summary>The level actions stop the manager's routines (and its calls by name).</summary>
    public bool LevelActionsStopRoutines { get; init; } = true;
    /// <summary>The layer before any level opens.</summary>
    public Layer InitialLayer { get; init; } = Layer.LevelSelector;
    /// <summary>The game panel is already shown under the first-play tutorial.</summary>
    public bool GameShownBeforeLevel { get; init; }
    public bool PlaysMusicAtStart { get; init; } = true;
    /// <summary>Closing the first-play tutorial clicks.</summary>
    public bool FirstCloseClicks { get; init; } = true;
    /// <summary>Opening the first-play tutorial clicks.</summary>
    public bool FirstOpenClicks { get; init; }
    /// <summary>Closing the first-play tutorial sets the status Playing before the level opens.</summary>
    public bool FirstCloseSetsPlaying { get; init; } = true;
    public HelpMode Help { get; init; } = HelpMode.Pause;
    /// <summary>A status besides Playing in which the help button still opens the panel (only to show it).</summary>
    public string? HelpAlsoAccepts { get; init; }
    /// <summary>The level-selector button leaves to the menu (otherwise it does nothing).</summary>
    public bool LevelSelectorLeaves { get; init; } = true;
    public bool HomeButtonLeaves { get; init; }
    /// <summary>A level's time is a limit whose end ends the level; otherwise it is only a reference, and the clock shows the time played.</summary>
    public bool LevelTimeEndsLevel { get; init; } = true;
    /// <summary>The end of a level plays the spoken feedback before the victory or the defeat.</summary>
    public bool SpokenFeedback { get; init; } = true;

    public string TableName => Prefix + "_Levels";

    /// <summary>The fewest rows the game's rule past the table needs (a picture bound is the game's to check).</summary>
    public int MinimumRows => PastTable switch
    {
        PastTableRule.RandomFrom20 => 21,
        _ when Bound == BoundKind.Fixed => FixedBound,
        _ => 1,
    };
}
