namespace BrainGames.Games.Reasoning.Match3;

/// <summary>What the board asks of whoever shows it; the board keeps the states and counts itself.</summary>
public interface IBoardEvents
{
    /// <summary>Puts a tile at a cell's position at once and at full size (a dealt tile above the board).</summary>
    void Place(Block block, int row, int column);

    /// <summary>
    /// Sends a tile falling to its cell; a tile already falling turns to its new cell. The fall ends with
    /// <see cref="MatchBoard.EndMove"/>.
    /// </summary>
    void Move(Block block);

    /// <summary>Plays the destruction the board has just started, by the tile's item; it ends with <see cref="MatchBoard.FinishDestroy"/>.</summary>
    void Destroy(Block block);
}
