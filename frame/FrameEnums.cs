namespace BrainGames.Frame;

/// <summary>The screen action carried out at the middle of the fade. Each game names it XX_Action.</summary>
public enum LevelAction
{
    OpenLevel = 0,
    CloseLevel = 1,
    RestartLevel = 2,
    NextLevel = 3,
    OpenTutorial = 4,
    CloseTutorial = 5,
}

/// <summary>What the scene shows. LevelSelector means that no level is on screen.</summary>
public enum Layer
{
    LevelSelector = 0,
    Tutorial = 1,
    Game = 2,
}

public enum LevelStatus
{
    Locked = 0,
    Unlocked = 1,
}
