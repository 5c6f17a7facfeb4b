namespace BrainGames.Frame;

/// <summary>One level of a frame game: a row of its table, or a record the game made itself.</summary>
public abstract class Level
{
    /// <summary>Column 0 as written: the level's number counting from 1.</summary>
    public string code_ = "";
    public LevelStatus status_;
    public int score_;

    /// <summary>Levels are never written back; kept for the games' symmetry with their loaders.</summary>
    public virtual void SaveLevel() { }
}
