using BrainGames.Engine;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>
/// One level of the tower: three problems drawn in turn from the level's range of fewest moves, each
/// scored when solved, and the mean that decides the level. The next problem comes only once the current
/// one is solved, so a repeated call cannot skip one.
/// </summary>
public sealed class LT_Sequences
{
    public const int SequenceCount = 3;

    private readonly LT_StateGraph graph;
    private readonly LT_Level level;
    private readonly Rng random;
    private readonly List<LT_Puzzle> puzzles = new(SequenceCount);

    /// <summary>The order of the theme's ball pictures for this level; the first three are the balls 1, 2 and 3.</summary>
    public readonly int[] spriteIndexes;

    public LT_Sequences(LT_StateGraph graph, LT_Level level, Rng random, int pictureCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pictureCount, LT_Rules.Balls);
        this.graph = graph;
        this.level = level;
        this.random = random;
        spriteIndexes = Enumerable.Range(0, pictureCount).ToArray();
        // Forward: each place takes one of the pictures not placed yet.
        for (var i = 0; i < pictureCount; i++)
        {
            var j = random.NextInt(i, pictureCount);
            (spriteIndexes[i], spriteIndexes[j]) = (spriteIndexes[j], spriteIndexes[i]);
        }
    }

    /// <summary>-1 before the first problem, then 0, 1 and 2.</summary>
    public int sequenceIndex => puzzles.Count - 1;

    public LT_Puzzle? Puzzle => puzzles.Count > 0 ? puzzles[^1] : null;

    /// <summary>The score of each problem drawn so far: its solve's, or 0 while unsolved.</summary>
    public IReadOnlyList<int> scores => puzzles.Select(p => p.Score ?? 0).ToList();

    /// <summary>The current problem is solved and another follows it.</summary>
    public bool HasNextSequence => Puzzle is { Solved: true } && puzzles.Count < SequenceCount;

    /// <summary>Every problem of the level is solved.</summary>
    public bool Finished => puzzles.Count == SequenceCount && Puzzle!.Solved;

    /// <summary>Draws the next problem; false (and nothing changes) while the current one is unsolved or the level is done.</summary>
    public bool GenerateGamePanel()
    {
        if (Puzzle is { Solved: false } || puzzles.Count == SequenceCount)
            return false;
        if (graph.Draw(level.min_, level.max_, random) is not { } test)
        {
            Log.Error($"LT_Levels: level {level.code_} has no problem from {level.min_} to {level.max_} moves.");
            return false;
        }
        puzzles.Add(new LT_Puzzle(test, graph));
        return true;
    }

    public int ComputeFinalScore()
    {
        var all = scores.ToList();
        while (all.Count < SequenceCount)
            all.Add(0);
        return LT_Rules.Final(all);
    }
}
