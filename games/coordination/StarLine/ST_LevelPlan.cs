namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// What a level asks for: its edges, how many of them take more than one pass (of which some take three), and
/// how many are one-way. Each count grows with the level and never falls, so neither does the difficulty.
/// </summary>
public readonly record struct ST_LevelPlan(int Edges, int MultiPass, int TriplePass, int OneWay)
{
    public const int FewestEdges = 3, MostEdges = 28;

    /// <summary>Every pass the plan's path makes.</summary>
    public int Passes => Edges + MultiPass + TriplePass;

    /// <summary>
    /// The plan of a 0-based level: edges from 3 to 28; edges taken twice from the second package, three times
    /// from the fourth; one-way edges from the third.
    /// </summary>
    public static ST_LevelPlan For(int level)
    {
        var last = ST_Rules.TotalLevels - 1;
        var i = Math.Clamp(level, 0, last);
        var p = ST_Rules.LevelsPerPackage;
        var edges = FewestEdges + (MostEdges - FewestEdges) * i / last;
        var multi = i < p ? 0 : 1 + 5 * (i - p) / (last - p);
        var triple = i < 3 * p ? 0 : 1 + 2 * (i - 3 * p) / (last - 3 * p);
        var oneWay = i < 2 * p ? 0 : 1 + 7 * (i - 2 * p) / (last - 2 * p);
        return new ST_LevelPlan(edges, multi, triple, oneWay);
    }

    /// <summary>Whether a level's edges carry out the plan.</summary>
    public bool IsMetBy(IReadOnlyList<Ways> ways) =>
        ways.Count == Edges && ways.Count(w => w.PassesNeeded >= 2) == MultiPass
        && ways.Count(w => w.PassesNeeded == 3) == TriplePass && ways.Count(w => w.IsOneWay) == OneWay
        && ways.All(w => w.PassesNeeded <= ST_LevelGenerator.MostPasses);
}
