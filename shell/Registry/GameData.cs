namespace BrainGames.Shell;

/// <summary>The registry record of one game.</summary>
public sealed class GameData
{
    public Category category = Category.Memory;
    public Game GameName = Game.CorrectSide;
    /// <summary>The stored level that fills the progress bar; always above 0.</summary>
    public int MaxLevelNUM = 30;
    /// <summary>The game's level goes down after a defeat and at its first opening in a run.</summary>
    public bool isProcedural;
    /// <summary>The game counts in its category's progress.</summary>
    public bool countToTotal = true;
    /// <summary>The opening downgrade has run in this run of the app; never stored.</summary>
    public bool hasBeenReajusted;
}
