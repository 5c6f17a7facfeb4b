namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>One problem: the state the play panel starts in, the state to reach, and the fewest moves that do it.</summary>
public readonly record struct LT_Test(int startNode, int endNode, int minMoves);
